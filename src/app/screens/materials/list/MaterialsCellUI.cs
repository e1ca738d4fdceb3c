namespace Korvela.Menu.Visual;

public sealed class MaterialsCellUI : LoadedDataCellUI
{
    public UiImage m_Preview = null!;
    public UiLabel m_Title = null!, m_Cost = null!;

    /// <summary>Makes the check mark, which goes on the preview when the cell is first ticked: most cells never are.</summary>
    public Func<SceneObject> m_SelectMarkPrototype = null!;

    /// <summary>Null until the cell is first ticked.</summary>
    public SceneObject? m_SelectMark { get; private set; }

    public LoadedMaterialData Data { get; private set; } = null!;

    /// <summary>A price unit as markup; a key that has no readable form came from the backend and is only text.</summary>
    public static string UnitMarkup(string units) =>
        Consts.UnitsToShowable(units) is { } readable && readable != units ? readable : Markup.Escape(units);

    /// <summary>A baseboard's own name runs its maker and its collection together.</summary>
    public static string TitleOf(RawMaterialDataObject record) =>
        record is { type: Consts.nameMaterialBaseboard, custom_properties: var properties }
            ? $"{properties.manufacturer_company} {properties.collection} {properties.vendor_code}"
            : record.Name;

    public override void InitCell(LoadedData data)
    {
        Data = (LoadedMaterialData)data;
        var (record, properties) = (Data.OtherData, Data.OtherData.custom_properties);
        SetTitle(TitleOf(record));
        if (Data.IsPaint)
        {
            m_Preview.Color = Data.color;
            string litre = Consts.costRubLiterFormatted;
            SetCost(record.cost,
                $"{litre} + {Consts.nameMaterialShowableCol} {Price(Numbers.Text(properties.tinting_price, "F2"), litre)}");
        }
        else if (record is { type: Consts.nameMaterialDoor, texture_dimensions: var size })
        {
            // The size has a line of its own, and the price one that it does not share with anything.
            m_Cost.RichText = Numbers.Text($"{size.X}×{size.Y}×{size.Z}см") + "\n" +
                Price(Numbers.Text(record.cost), Consts.costRubAPieceFormatted);
        }
        else
        {
            // A price by the roll is the roll's already, as the card shows it and the estimate bills it: times the roll's
            // area it would show another price, and nothing at all where the backend leaves the area out.
            SetCost(record.cost, UnitMarkup(record.units));
        }
    }

    public void SetPreviewSprite(Texture? picture) => m_Preview.Texture = picture;

    public void SetTitle(string text) => m_Title.Text = text;

    public void SetCost(float cost, string units) => SetCost(Numbers.Text(cost, "F2"), units);

    public void SetCost(string cost, string units) => m_Cost.RichText = Price(cost, units);

    // A unit never wraps away from its number.
    static string Price(string cost, string units) => $"{cost.RichText().Bold()}\u00A0{units}";

    public void SetActiveCost(bool state) => m_Cost.Object.SetActive(state);

    public void SetCheckMark(bool state)
    {
        Get<UiButton>()!.IsSelected = state;
        if (state && m_SelectMark is null)
            m_SelectMark = m_Preview.Object.AddChild(m_SelectMarkPrototype());
        m_SelectMark?.SetActive(state);
    }

    // The entries outlive every cell, so a cell listens only while it is on screen.
    protected override void OnEnable()
    {
        if (Data.IsPaint)
            return;
        SetPreviewSprite(Data.Icon);
        Data.OnIconGot += SetPreviewSprite;
    }

    protected override void OnDisable() => Data.OnIconGot -= SetPreviewSprite;
}

/// <summary>A kind of material, or a source of the user's own picture.</summary>
public sealed class MaterialSubcategoryCellUI : LoadedDataCellUI
{
    public UiLabel m_Title = null!;
    public UiImage m_Preview = null!;
    public SceneObject m_SelectMark = null!;

    /// <summary>Ticks the cell and shows the picture that the wall wears.</summary>
    public void ShowWorn(Texture? picture)
    {
        m_Preview.Texture = picture;
        new[] { m_Preview.Object, m_SelectMark }.SetActive(true);
    }
}

public sealed class MaterialHistoryCellUI : LoadedDataCellUI
{
    public UiLabel m_Title = null!;

    public void SetTitle(string text) => m_Title.Text = text;
}

public sealed class ColorCellUI : LoadedDataCellUI
{
    public UiImage m_Sprite = null!;
    public UiLabel m_TextName = null!;

    public Color CurrentColor => m_Sprite.Color;

    public void SetColor(Color color) => m_Sprite.Color = color;

    public void SetName(string text) => m_TextName.Text = text;
}
