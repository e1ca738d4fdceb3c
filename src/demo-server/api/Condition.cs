using System.Globalization;
using System.Text.Json;
using Korvela.DemoServer.Data;

namespace Korvela.DemoServer.Api;

/// <summary>What a query asks of one field. A single value counts as a list of one, so every operator serves both.</summary>
static class Condition
{
    public static Func<object?, bool> Parse(JsonElement condition)
    {
        if (condition.ValueKind != JsonValueKind.Object)
            return AnyElement(OneOf([condition]));

        var tests = new List<Func<object?, bool>>();
        // Bounds that stand side by side must hold for one and the same element.
        var bounds = new List<Func<object?, bool>>();
        foreach (var member in condition.EnumerateObject())
        {
            switch (member.Name)
            {
                case "$in":
                    tests.Add(AnyElement(OneOf(member.Value.EnumerateArray())));
                    break;
                case "$all":
                    tests.AddRange(member.Value.EnumerateArray().Select(wanted => AnyElement(OneOf([wanted]))));
                    break;
                case "$elemMatch":
                    tests.Add(AnyElement(Parse(member.Value)));
                    break;
                case "$gte" or "$lte":
                    var (bound, sign) = (Bound(member.Value), member.Name == "$gte" ? 1 : -1);
                    bounds.Add(value => value is double number && sign * ((float)number).CompareTo(bound) >= 0);
                    break;
                default:
                    throw new MalformedRequestException($"Unknown operator {member.Name}.");
            }
        }
        if (bounds.Count > 0)
            tests.Add(AnyElement(element => bounds.TrueForAll(holds => holds(element))));
        return field => tests.TrueForAll(holds => holds(field));
    }

    static Func<object?, bool> AnyElement(Func<object?, bool> test) =>
        field => field is object?[] list ? list.Any(test) : test(field);

    // Filter options come back as texts, so "8" must match the number 8 and "true" the flag.
    static Func<object?, bool> OneOf(IEnumerable<JsonElement> values)
    {
        var texts = values.Select(value => value.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Object or JsonValueKind.Array => throw new MalformedRequestException("A plain value is expected."),
            _ => value.GetRawText(),
        }).ToHashSet();
        var numbers = texts.Select(Number).ToHashSet();
        return field => field switch
        {
            double number => numbers.Contains((float)number),
            bool flag => texts.Contains(flag ? "true" : "false"),
            Document => false,
            _ => texts.Contains(field as string),
        };
    }

    static float Bound(JsonElement value) =>
        Number(value.ToString()) ?? throw new MalformedRequestException($"{value.GetRawText()} is not a number.");

    // Clients hold numbers in single precision, so a bound that was read from here must still match at that precision.
    static float? Number(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;
}
