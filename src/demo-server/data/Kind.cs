namespace Korvela.DemoServer.Data;

/// <summary>A kind of finishing, and the root of its categories.</summary>
/// <param name="Gloss">How strongly the surface reflects, from 0 to 1.</param>
sealed record Kind(string Key, string Name, string Units, double Gloss)
{
    public static readonly Kind Wallpaper = new("wallpaper", "Обои", "rub_roll", 0.5),
        Paint = new("paint", "Краска", "rub_liter", 0.1),
        Paintable = new("wallpaper_for_painting", "Обои под покраску", "rub_roll", 0.3),
        Laminate = new("laminate", "Ламинат", "rub_m2", 0.8),
        Linoleum = new("linoleum", "Линолеум", "rub_m2", 0.7),
        Pvc = new("pvc", "ПВХ-плитка", "rub_m2", 0.8),
        Door = new("door", "Двери", "rub_apiece", 0.7),
        Baseboard = new("baseboard", "Плинтусы", "rub_apiece", 0.25),
        Ceiling = new("roof", "Потолки", "rub_m2", 0);

    public static readonly Kind[] All = [Wallpaper, Paint, Paintable, Laminate, Linoleum, Pvc, Door, Baseboard, Ceiling];

    public string CategoryId => Ids.Of("category " + Key);
}
