using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Thistlecrown.Server;

/// <summary>Serves the files of one folder, and nothing outside it, over HTTP on loopback.</summary>
public sealed class ContentServer : IDisposable
{
    private readonly WebApplication web;
    private readonly List<string> requested = [];

    private ContentServer(string folder, int port)
    {
        var files = new PhysicalFileProvider(Path.GetFullPath(folder));
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = files.Root });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();

        web = builder.Build();
        web.Use((context, next) =>
        {
            lock (requested) requested.Add(context.Request.Path.Value?.TrimStart('/') ?? "");
            return next(context);
        });
        web.UseStaticFiles(new StaticFileOptions { FileProvider = files, ServeUnknownFileTypes = true });
    }

    /// <summary>The address of the folder, ending in a slash.</summary>
    public string Url => web.Urls.Single() + "/";

    /// <summary>The paths asked for so far, relative to the folder.</summary>
    public IReadOnlyList<string> Requested
    {
        get
        {
            lock (requested) return [.. requested];
        }
    }

    /// <param name="folder">What to serve.</param>
    /// <param name="port">The loopback port; 0 takes any free one.</param>
    /// <exception cref="IOException">The folder is missing or the port is taken.</exception>
    public static ContentServer Start(string folder, int port = 0)
    {
        var server = new ContentServer(folder, port);
        try
        {
            server.web.Start();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    public void Dispose() => ((IDisposable)web).Dispose();

    /// <summary>Leaves the process's signals to whoever owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
