/*
 * Checks web requests and bundle downloads against a server on the same machine, with the game
 * ticked by hand. A test that wants an answer first calls Restart with settings that trust the
 * server, since a default run refuses it. The request is made after that, so that it belongs to
 * the new run.
 */
using Microsoft.AspNetCore.Http;

namespace Pondo.Tests;

public sealed class NetworkTests : EngineTest
{
    [Fact]
    public void A_silent_server_times_out_by_the_clock_of_the_game()
    {
        using LoopbackServer server = new(context => Task.Delay(Timeout.Infinite, context.RequestAborted));
        // Without this the request would fail on trust at once instead of waiting for its timeout.
        Restart(LoopbackServer.Trusting(new()));
        using var request = WebRequest.Get(server.Address, timeout: 2);
        while (!request.IsDone && Clock.RealTime < 5) Run.Tick();

        Assert.Equal("Request timeout", request.Error);
        Assert.Equal(2, Clock.RealTime, 0.05);
    }

    [Fact]
    public void A_server_that_the_system_does_not_trust_is_refused()
    {
        using LoopbackServer server = new(context => context.Response.WriteAsync("hello"));
        using var request = WebRequest.Get(server.Address);
        Tick();

        // A refusal still finishes the request, with empty text and an error, and the server's
        // handler sees nothing.
        Assert.Equal((true, ""), (request.IsDone, request.Text));
        Assert.NotNull(request.Error);
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("..%2F..%2Fout")]
    [InlineData(@"..\..\out")]
    public void No_name_in_an_address_or_an_archive_leads_out_of_the_cache(string name)
    {
        MemoryStream zip = new();
        BundleArchive.Write(zip, new Dictionary<string, byte[]>
        {
            ["../../../out.ogg"] = [1],
            ["Flag.png"] = new Texture(3, 2).ToPng(),
        });
        using LoopbackServer server = new(context => context.Response.Body.WriteAsync(zip.ToArray()).AsTask());
        Restart(LoopbackServer.Trusting(new()));
        using BundleDownload download = new($"{server.Address}/a/b/{name}", hash: 1, timeout: 30);
        Tick();

        // The entry is stored as Flag.png but found as "flag", without its extension or capital.
        Assert.Equal(new Vector2(3, 2), download.Bundle?.Load<Sprite>("flag")?.PixelSize);
        // One file in the whole data folder, exactly one folder below the cache's own.
        var file = Assert.Single(Directory.GetFiles(Device.DataFolder, "*", SearchOption.AllDirectories));
        Assert.Equal(BundleCache.Folder, Directory.GetParent(file)!.Parent!.FullName);
    }
}
