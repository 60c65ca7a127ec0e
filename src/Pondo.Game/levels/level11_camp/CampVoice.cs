/// <summary>Mama's instructions, which a quick child can outrun.</summary>
internal static class CampVoice
{
    private static readonly string[] Instructions =
        ["xw-38", "xw-39", "xw-40", "xw-41", "xw-42", "xw-44", "xw-45", "xw-47", "xw-48", "xw-50", "xw-51"];

    /// <summary>Breaks off what she was saying, so that she never talks over herself.</summary>
    public static void MamaSays(params string[] keys)
    {
        PlayerSpeaker.Instance.StopSpeakMama();
        foreach (var key in Instructions) AudioControllerBase.StopSound(key);
        PlayerSpeaker.Instance.SpeakMama(keys);
    }
}
