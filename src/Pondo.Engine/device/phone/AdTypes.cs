namespace Pondo.Engine;

public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}

/// <summary>A set of <see cref="AdKind"/>s.</summary>
[Flags]
public enum AdKinds
{
    None = 0,
    Banner = 1 << AdKind.Banner,
    Interstitial = 1 << AdKind.Interstitial,
    Rewarded = 1 << AdKind.Rewarded,
    All = Banner | Interstitial | Rewarded,
}

/// <summary>Where on the screen the banner sits.</summary>
public enum BannerPosition
{
    TopCenter = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomCenter = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Undefined = 7,
}

public enum BannerSize
{
    Banner = 1,
    AdaptiveBanner = 2,
    SmartBanner = 3,
    Leaderboard = 4,
    MediumRectangle = 5,
}

public enum AdConsent
{
    Undefined,
    Accepted,
    Denied,
}

public enum AdAudience
{
    Mixed,
    Children,
}

public enum AdLoadingMode
{
    Automatic,
    Manual,
}

/// <summary>What the service's cross-promotion page shows, and where it leads.</summary>
public sealed record LastPageContent(
    string headline = "", string adText = "", string destinationURL = "", string imageURL = "", string iconURL = "");
