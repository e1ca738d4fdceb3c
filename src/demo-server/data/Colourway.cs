/*
 * Holds the palettes from which products take their colours, one array for each material, with the
 * hue that each scheme is filed under. The order of entries matters: Floors takes the first so
 * many woods or stones and builds its codes from their positions, so an entry put in the middle
 * shifts the codes after it. The arrays are shared and their elements can be overwritten, so
 * callers should work on copies, as the range in Floors does.
 */
namespace Korvela.DemoServer.Data;

/// <summary>The colours that a design is made in, each as 0xRRGGBB.</summary>
/// <param name="Ground">The paper, the stone's body, or the light wood between the rings.</param>
/// <param name="Ink">The main print, the veins, or the dark grain; the ground's own colour for an enamel.</param>
/// <param name="Accent">Flowers and gilt lines.</param>
/// <param name="Leaf">Foliage.</param>
sealed record Colourway(string Name, Hue Hue, uint Ground, uint Ink, uint Accent = 0, uint Leaf = 0)
{
    /// <summary>
    /// Two papers may share a hue, as Шалфей and Изумруд do, so the name tells them apart. The ink
    /// may be lighter or darker than the ground: in Полночь 0x445b7d lies on 0x243550, in Молочный
    /// 0xd9d0be on 0xf3efe6.
    /// </summary>
    public static readonly Colourway[] Papers =
    [
        new("Молочный", Hue.White, 0xf3efe6, 0xd9d0be, 0xd8a898, 0x93a385),
        new("Лён", Hue.Beige, 0xe2d6c1, 0xf5eee0, 0xb98b5e, 0x8e9270),
        new("Шалфей", Hue.Green, 0xb4bfa8, 0xe3e7d6, 0xf4ecd9, 0x667c62),
        new("Изумруд", Hue.Green, 0x24463f, 0x3f6b5c, 0xd6b87c, 0x7fa283),
        new("Туман", Hue.Sky, 0xc3d2d9, 0xeef1ee, 0xfaf3e4, 0x6c8c94),
        new("Полночь", Hue.Blue, 0x243550, 0x445b7d, 0xdcc394, 0x7d9aa8),
        new("Пудра", Hue.Pink, 0xe9d0c8, 0xf8ece5, 0xbf7b74, 0x93997f),
        new("Жемчуг", Hue.Grey, 0xd5d4d0, 0xf1f0ec, 0xb39b72, 0x85908a),
        new("Графит", Hue.Black, 0x393b3f, 0x595c61, 0xcdb07c, 0x8b978c),
        new("Терракота", Hue.Orange, 0xbd7c5e, 0xdba98b, 0xf4e3cc, 0x6d6a4a),
        new("Охра", Hue.Yellow, 0xdfc07c, 0xf4e6be, 0xfbf5e6, 0x858655),
        new("Фарфор", Hue.White, 0xf2f1ec, 0x9fb3c9, 0x4d6f9c, 0x7c97b3),
        new("Лаванда", Hue.Violet, 0xc9c2d3, 0xebe7ef, 0x86739f, 0x808d84),
        new("Мята", Hue.Teal, 0xc5dbd1, 0xf0f4ec, 0xe5a795, 0x659485),
        new("Мокко", Hue.Brown, 0x917a68, 0xb7a28e, 0xeadbc2, 0x5b5644),
        new("Марсала", Hue.Red, 0x69333a, 0x8c5056, 0xe2bd9d, 0x9a9470),
    ];

    /// <summary>
    /// Two tones each, with accent and leaf left at 0. Some designs in Floors ask for 14 colours,
    /// which is the whole list, so removing an entry makes their range throw.
    /// </summary>
    public static readonly Colourway[] Woods =
    [
        new("Дуб натуральный", Hue.Beige, 0xcfac80, 0x96714a),
        new("Дуб белёный", Hue.White, 0xe4dacb, 0xb5a590),
        new("Дуб медовый", Hue.Yellow, 0xcc9c5f, 0x8f6234),
        new("Орех", Hue.Brown, 0x8a6446, 0x4b3122),
        new("Дуб серебристый", Hue.Grey, 0xbdb6ab, 0x837b71),
        new("Ясень северный", Hue.Beige, 0xe2cba6, 0xb39467),
        new("Дуб табачный", Hue.Brown, 0x9e7d59, 0x5f452e),
        new("Дуб дымчатый", Hue.Grey, 0x998c7c, 0x5d5247),
        new("Венге", Hue.Black, 0x524136, 0x291f1a),
        new("Дуб песочный", Hue.Beige, 0xcdb697, 0x988061),
        new("Вишня", Hue.Red, 0xb1764e, 0x76432a),
        new("Тик", Hue.Orange, 0xb5844f, 0x6f4725),
        new("Дуб графит", Hue.Grey, 0x716d69, 0x403d3b),
        new("Каштан", Hue.Brown, 0x7c5339, 0x44291b),
    ];

    /// <summary>
    /// Floors asks for up to seven of these, again the whole list. The veins are not always the
    /// darker tone: in Неро they are lighter than the body.
    /// </summary>
    public static readonly Colourway[] Stones =
    [
        new("Бьянко", Hue.White, 0xeeece8, 0x94959a, 0x3c3e44, 0xb9a58a),
        new("Крема", Hue.Beige, 0xe3d6c0, 0xb39a76, 0xa9694c, 0x8a8a6c),
        new("Гриджио", Hue.Grey, 0xb9b9b6, 0x7f8183, 0x4c5563, 0xe9e6df),
        new("Неро", Hue.Black, 0x3a3b3e, 0xa7a39b, 0xdcd7cc, 0x8d7a5c),
        new("Верде", Hue.Green, 0xd5dacd, 0x8b9c86, 0x456152, 0xc2a878),
        new("Адзурро", Hue.Sky, 0xdfe5e7, 0x93a9b8, 0x35557a, 0xc9a468),
        new("Роза", Hue.Pink, 0xe8d8cf, 0xc09c8e, 0xa35c48, 0x7e8a7c),
    ];

    /// <summary>
    /// Ground and ink must be changed together, for their equality is what marks an enamel.
    /// </summary>
    public static readonly Colourway[] Enamels =
    [
        new("Белая эмаль", Hue.White, 0xf1f0ec, 0xf1f0ec),
        new("Слоновая кость", Hue.Beige, 0xe8dfcc, 0xe8dfcc),
        new("Серый шёлк", Hue.Grey, 0xb7b8b6, 0xb7b8b6),
        new("Антрацит", Hue.Black, 0x484b50, 0x484b50),
        new("Олива", Hue.Green, 0x939d88, 0x939d88),
    ];

    /// <summary>Walls of brick; the accent is the mortar.</summary>
    public static readonly Colourway[] Bricks =
    [
        new("Белёный", Hue.White, 0xece9e3, 0xd9d4cb, 0xdedad3),
        new("Обожжённый", Hue.Red, 0xae6a50, 0x7c4636, 0xcfc5b6),
        new("Песчаный", Hue.Beige, 0xd9c19d, 0xb5966f, 0xe6dfd1),
        new("Пепельный", Hue.Grey, 0xadaba7, 0x807e7c, 0xd5d2cc),
        new("Угольный", Hue.Black, 0x505053, 0x353538, 0x858381),
    ];

    /// <summary>
    /// Its two equal tones make IsEnamel true here as well.
    /// </summary>
    public static readonly Colourway Unpainted = new("Белый", Hue.White, 0xf2f1ed, 0xf2f1ed);

    /// <summary>
    /// Derived from the colours and not stored: Антрацит has 0x484b50 twice and is one, Венге has
    /// 0x524136 and 0x291f1a and is not. A wood whose grain equalled its ground would count as
    /// enamel too.
    /// </summary>
    public bool IsEnamel => Ground == Ink;
}
