namespace MG8.Snowman;

/// <summary>The older yeti: he chews what he is given, and once he is full he climbs away.</summary>
public sealed class Etti : ChewingYeti
{
    public override void YetiMoveOut()
    {
        PassTo(2, -1, 3.5f, idle: "idle");
        Scale(2, 1.2f, 1.2f);
        ProgressBar.Hide();
    }

    protected override void OnStart() => PlayAnimation("idle");
}
