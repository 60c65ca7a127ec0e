namespace Pondo.Engine;

/// <summary>Streams a bundle to disk. It enters the cache only when it has arrived whole and sound.</summary>
public sealed class BundleDownload : WebRequest
{
    private readonly string cachedFile;
    private readonly Func<Bundle, bool>? fits;
    private Bundle? received;

    /// <param name="timeout">The seconds in which the answer must begin. Its body may take any time.</param>
    /// <param name="fits">
    /// Whether a sound bundle holds what is wanted of it, asked off the frame before it enters the cache; one that does
    /// not counts as no bundle.
    /// </param>
    public BundleDownload(string url, UInt128 hash, float timeout, Func<Bundle, bool>? fits = null) : base(url, timeout)
    {
        (cachedFile, this.fits) = (BundleCache.FileOf(url, hash), fits);
        if (url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) Send();
        else Fail("Bundles are downloaded over HTTPS only");
    }

    /// <summary>Null until it is done, after an error, and when what arrived is no bundle.</summary>
    public Bundle? Bundle => IsDone && Error is null ? received : null;

    private protected override bool IsOverdue => StatusCode == 0 && base.IsOverdue;

    private protected override async Task Receive(Stream body, CancellationToken abort)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(cachedFile)!).FullName;
        var partial = Path.Combine(folder, Path.GetRandomFileName() + ".part");
        try
        {
            await using (var file = File.Create(partial))
            {
                await Copy(body, file, BundleArchive.MaxBytes, abort);
            }

            received = Bundle.Open(partial, Bundle.NameOf(Url));
            if (received is not null && fits?.Invoke(received) == false) received = null;
            if (received is not null) File.Move(partial, cachedFile, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }
}
