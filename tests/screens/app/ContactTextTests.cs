/*
 * Pins down which typed texts ContactText takes for an e-mail address and which for a phone
 * number. Spaces around either are ignored, and letters outside Latin are fine in an address but
 * not in a number.
 */
namespace Korvela.Tests;

public sealed class ContactTextTests
{
    [Theory]
    [InlineData("anya@example.org", true)]
    [InlineData("  anya.k+shop@mail.example.ru ", true)]
    [InlineData("аня@почта.рф", true)]
    [InlineData("a@b.co", true)]
    [InlineData("user.example.org", false)]
    [InlineData("anya@example", false)]
    [InlineData("@example.org", false)]
    [InlineData("anya@", false)]
    [InlineData("anya@@example.org", false)]
    [InlineData("an ya@example.org", false)]
    [InlineData("anya@.example.org", false)]
    [InlineData("anya@example..org", false)]
    [InlineData("anya@example.org.", false)]
    [InlineData("anya@exa@mple.org", false)]
    [InlineData("", false)]
    public void AnAddressHasANameOneAtAndADomain(string typed, bool accepted) =>
        Assert.Equal(accepted, ContactText.IsEmail(typed));

    /// <summary>
    /// A plus may stand only in front, and at least one digit is needed, but there is no demand for
    /// a full number: "+7 1" passes.
    /// </summary>
    [Theory]
    [InlineData("+7 900 000-00-00", true)]
    [InlineData("8 (495) 555.01.02", true)]
    [InlineData(" 89000000000 ", true)]
    [InlineData("+7 1", true)]
    [InlineData("позвони мне", false)]
    [InlineData("phone", false)]
    [InlineData("+7 900 ООО-00-00", false)]
    [InlineData("+", false)]
    [InlineData("7+900", false)]
    [InlineData("-- ()", false)]
    [InlineData("anya@example.org", false)]
    public void APhoneNumberIsDigitsAndWhatTheyAreWrittenWith(string typed, bool accepted) =>
        Assert.Equal(accepted, ContactText.IsPhone(typed));
}
