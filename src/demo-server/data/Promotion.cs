/*
 * Builds the banner and social network settings as documents, from fixed values and the origin
 * that the caller gives.
 */
using Korvela.DemoServer.Pictures;

namespace Korvela.DemoServer.Data;

static class Promotion
{
    /// <summary>
    /// A slash is put after origin, so pass it without one at the end.
    /// </summary>
    public static Document Banner(string origin) => new()
    {
        { "enabled", true }, { "url", $"{origin}/__uploads/{Uploads.Banner}" }, { "href", "https://demo-dom.example.org/new" },
    };

    public static Document Social()
    {
        var networks = new Document();
        foreach (var network in new[] { "instagram", "facebook", "youtube", "vk", "telegram" })
        {
            // Two networks are listed but switched off; the other three are enabled.
            var instruction = new Document
            {
                { "enabled", network is not ("instagram" or "facebook") }, { "url", $"https://video.example.org/{network}" },
            };
            networks.Add(network, new Document { { "instruction", instruction } });
        }
        return networks;
    }
}
