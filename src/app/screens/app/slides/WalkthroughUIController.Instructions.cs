/*
 * Keeps the links to the video instructions in one static pack. GetInstructions fetches the pack,
 * the Legal properties tell whether a network's video is enabled, and the click methods open its
 * link through Watch. While the pack is null, the properties are false and the clicks do nothing.
 */
namespace Korvela.Menu;

// The video instructions, which the slides and the editor's side menu both offer.
public sealed partial class WalkthroughUIController
{
    /// <summary>
    /// The pack is static and would otherwise outlive a restart of the engine, so it is dropped and
    /// has to be fetched again.
    /// </summary>
    static WalkthroughUIController() => Engine.OnRestart(() => instructions = null);

    /// <summary>Null until it has been fetched.</summary>
    public static RawSocialInstructionPack? instructions { get; private set; }

    public static bool IsVkLinkLegal => IsLegal(instructions?.vk);

    public static bool IsInstaLinkLegal => IsLegal(instructions?.instagram);

    public static bool IsFacebookLinkLegal => IsLegal(instructions?.facebook);

    public static bool IsYoutubeLinkLegal => IsLegal(instructions?.youtube);

    public static bool IsTelegramLinkLegal => IsLegal(instructions?.telegram);

    public static IEnumerator GetInstructions() =>
        ServerDataController.TryGetDataFromReqest<RawSocialInstructionPack>("social", fetched => instructions = fetched);

    public static void OnVkClick() => Watch(instructions?.vk);

    public static void OnInstaClick() => Watch(instructions?.instagram);

    public static void OnFacebookClick() => Watch(instructions?.facebook);

    public static void OnYoutubeClick() => Watch(instructions?.youtube);

    public static void OnTelegramClick() => Watch(instructions?.telegram);

    /// <summary>
    /// The pattern gives false, not an exception, when the network or its instruction is null. The
    /// url is not looked at here; Watch checks it and opens nothing if it is empty.
    /// </summary>
    static bool IsLegal(RawSocialInstructionObj? network) => network is { instruction.enabled: true };

    static void Watch(RawSocialInstructionObj? network)
    {
        if (network is { instruction: { enabled: true, url: not "" and var url } })
            Device.OpenLink(url);
    }
}
