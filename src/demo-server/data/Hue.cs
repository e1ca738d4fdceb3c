/*
 * Defines a fixed set of colour families, finds one by name and turns each into the record that
 * Inventory lists under colors.
 */
namespace Korvela.DemoServer.Data;

/// <summary>A family of colours, as the colour filter offers it.</summary>
sealed record Hue(string Name, string Html)
{
    public static readonly Hue White = new("Белый", "#f6f4ef"), Beige = new("Бежевый", "#dcc9aa"), Grey = new("Серый", "#a3a5a6"),
        Black = new("Чёрный", "#2b2c2e"), Brown = new("Коричневый", "#7a5336"), Yellow = new("Жёлтый", "#e6c25a"),
        Orange = new("Оранжевый", "#d5814d"), Red = new("Красный", "#a83a3a"), Pink = new("Розовый", "#e6b5b5"),
        Violet = new("Фиолетовый", "#9480b0"), Blue = new("Синий", "#2f4b7c"), Sky = new("Голубой", "#a9c8de"),
        Teal = new("Бирюзовый", "#4fa3a0"), Green = new("Зелёный", "#6b9166");

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below the colours or it
    /// would hold nulls.
    /// </summary>
    public static readonly Hue[] All =
        [White, Beige, Grey, Black, Brown, Yellow, Orange, Red, Pink, Violet, Blue, Sky, Teal, Green];

    public string Id { get; } = Ids.Of("colour " + Name);

    /// <summary>
    /// Folds both names before comparing, and gives null when none matches.
    /// </summary>
    public static Hue? Named(string name) => Array.Find(All, hue => Document.Fold(hue.Name) == Document.Fold(name));

    public Document Record() => new() { { "_id", Id }, { "name", Name }, { "color", Html }, { "id", Id } };
}
