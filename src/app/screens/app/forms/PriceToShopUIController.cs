/*
 * Sends the estimate for the current room to the shop that Show was given. The base class calls
 * Send after checking the fields, and SendPrice builds the JSON body and posts it.
 */
namespace Korvela.Menu;

/// <summary>The form that mails the estimate to one shop.</summary>
public sealed class PriceToShopUIController : ContactFormUIController<PriceToShopUIController, PriceToShopUI>
{
    public string currentShopId = "", currentShopName = "";

    public void Show(string shopId, string shopName)
    {
        (currentShopId, currentShopName) = (shopId, shopName);
        UI.m_Hint.Text = shopName;
        // When the form closes, the list of shops is enabled again only if it is still active.
        ShowOver(on => ShopsUIController.I.Enabled = on && ShopsUIController.I.IsActive);
    }

    public void SendPrice(string message, string name, string email, string phone)
    {
        EventManager.SendEvent(new EventButtonPress(StatisticID.SendEstimate, currentShopName));
        // The answer comes later, when currentShopId may already name another shop, so Report
        // counts this copy.
        string shop = currentShopId;
        string estimate = PDFGenerator.ConvertToJson(CalculatorUIController.I.GetCurrentRoomMaterialsInfo());
        string optional = Optional("email", email) + Optional("phone", phone) + Optional("message", message.Replace('"', '\''));
        string body = $$"""{"name":{{Json.Write(name)}},{{optional}}"data":{{estimate}},"storeId":{{Json.Write(shop)}}}""";
        // On success the form's own ending runs first and Report after it; a failure sends no shop
        // statistics.
        Post((sent, failed) => ServerDataController.SendPrice(body, sent + Report, failed));

        void Report() => CorouWaiter.Start(ServerDataController.SendShopStatistics(shop, ["estimate"]));

        // An empty field is left out whole. The trailing comma is valid because "data" follows in
        // the body: phone 123 gives "phone":"123", and an empty phone gives nothing.
        static string Optional(string key, string text) => text == "" ? "" : $"\"{key}\":{Json.Write(text)},";
    }

    protected override void Send(string message, string name, string email, string phone) =>
        SendPrice(message, name, email, phone);
}
