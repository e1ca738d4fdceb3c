/*
 * Fills one shop's card and carries out its buttons. Init keeps the shop's record in m_ShopInfo,
 * which the click handlers read, so it must run before a click can concern the right shop. It also
 * hides the description, site and phones that the record leaves empty. Calls, site and map clicks
 * are reported to the server under the shop's id, besides the event sent for statistics.
 */
namespace Korvela.Menu.Visual;

/// <summary>A shop's card. What the shop did not give is left out.</summary>
public sealed class ShopsUICell : ImprovedBehaviour
{
    public UiLabel m_ShopName = null!, m_Address = null!, m_Description = null!, m_Site = null!, m_Has = null!;
    public SceneObject m_DescriptionContainer = null!, m_PhoneContainer = null!, m_SiteContainer = null!;
    public readonly List<UiLabel> m_Phone = [];
    public readonly List<UiButton> m_PhoneButton = [];
    public UiButton m_PriceButton = null!;
    public RawShopDataObject m_ShopInfo = new();

    public void Init(RawShopDataObject shop, string goodsText)
    {
        m_ShopInfo = shop;
        // With an empty name the card keeps the word that the layout put there.
        if (shop.name != "")
            m_ShopName.Text = shop.name;
        (m_Address.Text, m_Description.Text, m_Site.Text, m_Has.Text) =
            (shop.address.formatted, shop.description, shop.website, goodsText);
        m_DescriptionContainer.SetActive(shop.description != "");
        m_SiteContainer.SetActive(shop.website != "");
        SetPhone(shop.phone);
    }

    /// <summary>Each number begins with a plus.</summary>
    public void SetPhone(string phone)
    {
        // The piece before the first plus is dropped: "+1 23, +4 56" gives "1 23" and "4 56",
        // while an empty text, or one without a plus, gives no numbers and hides the container.
        string[] numbers = phone.Replace(",", "").Split('+', StringSplitOptions.TrimEntries)[1..];
        m_PhoneContainer.SetActive(numbers.Length > 0);
        foreach (var (i, label) in m_Phone.Index())
        {
            label.Text = numbers.ElementAtOrDefault(i) ?? "";
            m_PhoneButton[i].Object.SetActive(i < numbers.Length);
        }
    }

    public void Dial(int index)
    {
        // The label keeps the shop's own spelling, so brackets, hyphens and spaces go only here:
        // "1 (23) 4-5" is dialled as +12345.
        Device.OpenLink("tel:+" +
            string.Concat(m_Phone[index].Text.Where(c => c is not ('(' or ')' or '-') && !char.IsWhiteSpace(c))));
        ClickOnPhone();
    }

    public void ClickOnPhone()
    {
        Report("call");
        EventManager.SendEvent(new EventButtonPress(StatisticID.CallShop, $"{m_ShopInfo.phone} {m_ShopInfo.name}"));
    }

    public void ClickOnCite()
    {
        Report("cite");
        if (m_ShopInfo.website is not "" and var site)
            Device.OpenLink(site.Contains("http://") || site.Contains("https://") ? site : "http://" + site);
        EventManager.SendEvent(new EventButtonPress(StatisticID.OpenWebsite, $"{m_ShopInfo.website} {m_ShopInfo.name}"));
    }

    public void ShowShopOnMap()
    {
        Report("map");
        // A position of exactly zero counts as not given. The click has been reported by then, but
        // ViewOnMap is sent only when the map is about to open.
        if (m_ShopInfo.address.loc.Position == Vector2.Zero)
        {
            MessageBoxUIController.I.ShowMessage(2, "Магазин не указал своё местоположение на карте");
            return;
        }
        EventManager.SendEvent(new EventButtonPress(StatisticID.ViewOnMap, m_ShopInfo.name));
        // The map searches for the address text; the position only decides whether it is opened.
        string query = QueryText.Form(("api", "1"), ("query", m_ShopInfo.address.formatted), ("language", "ru"));
        Device.OpenLink($"{Settings.Current.Links.Map.TrimEnd('/')}/maps/search/?{query}");
    }

    public void SendPrice()
    {
        PriceToShopUIController.I.Show(m_ShopInfo.id, m_ShopInfo.name);
        TutorialEvent.Post("clickSendPrice");
    }

    void Report(string action) => CorouWaiter.Start(ServerDataController.SendShopStatistics(m_ShopInfo.id, [action]));
}
