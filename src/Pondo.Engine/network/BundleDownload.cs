namespace Pondo.Engine;

/// <summary>Streams a bundle to disk. It enters the cache only when it has arrived whole and sound.</summary>
public sealed class BundleDownload : WebRequest
{
    private readonly string cachedFile;
    private Bundle? received;

    /// <param name="timeout">The seconds in which the answer must begin. Its body may take any time.</param>
    public BundleDownload(string url, UInt128 hash, float timeout) : base(url, timeout)
    {
        cachedFile = BundleCache.FileOf(url, hash);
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
            if (received is not null) File.Move(partial, cachedFile, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }
}
