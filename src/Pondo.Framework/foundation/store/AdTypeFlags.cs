namespace JOV.ADS;

/// <summary>The kinds of ad. The numbers are stored in the preferences.</summary>
[Flags]
public enum AdTypeFlags
{
    None = 0,

    /// <summary>The banner.</summary>
    Small = 1,
    Interstitial = 2,
    Rewarded = 4,
    Native = 8,
    Everything = Small | Interstitial | Rewarded | Native,
}
