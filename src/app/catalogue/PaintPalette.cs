namespace Korvela;

/// <summary>
/// The colours of the paint grid. A paint goes to the nearest by hue, saturation and lightness, and hue counts in full
/// even for a near-grey, so the faint tints of white, grey and black decide where the neutral paints land.
/// </summary>
static class PaintPalette
{
    public static readonly ColorInfo[] BasicColors =
    [
        new(Color.Hex(0xF4F2EF), "Белый"),
        new(Color.Hex(0xDCCAA9), "Бежевый"),
        new(Color.Hex(0xDFE1E3), "Серебристый"),
        new(Color.Hex(0xA4A7A6), "Серый"),
        new(Color.Hex(0x2D2B2D), "Чёрный"),
        new(Color.Hex(0x7B5335), "Коричневый"),
        new(Color.Hex(0xE5CC5D), "Жёлтый"),
        new(Color.Hex(0xE08A49), "Оранжевый"),
        new(Color.Hex(0xB7303D), "Красный"),
        new(Color.Hex(0xE9B4BE), "Розовый"),
        new(Color.Hex(0x9478B4), "Фиолетовый"),
        new(Color.Hex(0x35569A), "Синий"),
        new(Color.Hex(0xA6CBE6), "Голубой"),
        new(Color.Hex(0x4FB0A9), "Бирюзовый"),
        new(Color.Hex(0x6B9C5E), "Зелёный"),
    ];
}
