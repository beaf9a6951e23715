using System.Text;
using System.Text.Json;

namespace Thistlecrown.Net;

/// <summary>What a client and its server must agree on before they can talk.</summary>
/// <param name="ClientGuid">The client build that the server accepts, as 8-4-4-4-12 text.</param>
/// <param name="KeyTable">The cipher's key table in Base64.</param>
public sealed record LinkSettings(string ClientGuid, string KeyTable)
{
    /// <summary>The values in link.json, which the local server and the client use unless their settings name others.</summary>
    public static readonly LinkSettings Default = LoadDefault();

    public CPacketEncrypt CreateCipher() => new(Encoding.Latin1.GetString(Convert.FromBase64String(KeyTable)));

    public GUID CreateGuid() => GUID.Parser(ClientGuid);

    private static LinkSettings LoadDefault()
    {
        using var file = JsonDocument.Parse(typeof(LinkSettings).Assembly.GetManifestResourceStream("link.json")!);
        string Text(string key) => file.RootElement.GetProperty(key).GetString()!;
        return new LinkSettings(Text("clientGuid"), Text("keyTable"));
    }
}
