/*
 * Serves canned answers over HTTPS on the loopback address, so that tests can exercise real
 * requests. The constructor starts the server and keeps the address it was given, each request is
 * noted in Requests before the answer is made, and Trusting prepares run options whose HTTP
 * handler accepts the shared certificate. Disposing stops the server.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Pondo.Tests;

/// <summary>An HTTPS server on this machine, with a certificate that only <see cref="Trusting"/> runs accept.</summary>
public sealed class LoopbackServer : IDisposable
{
    private static readonly X509Certificate2 Certificate = MakeCertificate();

    private readonly WebApplication app;

    public LoopbackServer(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, port => port.UseHttps(Certificate)));
        app = builder.Build();
        app.Run(context =>
        {
            Requests.Enqueue(context.Request.Path + context.Request.QueryString);
            return answer(context);
        });
        // Port 0 lets the system choose a free port, so the address can be read only once the
        // server has started.
        Task.Run(() => app.StartAsync()).Wait();
        Address = app.Urls.Single();
    }

    /// <summary>Without a final slash.</summary>
    public string Address { get; }

    public ConcurrentQueue<string> Requests { get; } = [];

    public static RunOptions Trusting(RunOptions options) => options with
    {
        HttpHandler = () => new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, shown, _, _) => Certificate.Equals(shown) },
        },
    };

    public void Dispose() => Task.Run(async () =>
    {
        // The cancelled token makes the stop immediate instead of waiting for open connections.
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    }).Wait();

    private static X509Certificate2 MakeCertificate()
    {
        var request = new CertificateRequest("CN=localhost", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The certificate is exported and loaded again because TLS on some platforms cannot use a
        // key that exists only in memory.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }
}
