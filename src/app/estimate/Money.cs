namespace Korvela;

public static class Money
{
    /// <summary>Such as 1 234,50 ₽.</summary>
    public static string Format(float roubles) => roubles.ToString("C2", Numbers.Russian);
}
