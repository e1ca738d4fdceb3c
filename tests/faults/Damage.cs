/*
 * Spoils bytes, texts, files and folders at random for the fault tests. All of it runs through the
 * byte version of Spoil, which alters the members of a JSON object or array when it can parse one
 * and otherwise cuts, blanks or overwrites raw bytes. The choices come only from the Random passed
 * in, so the same seed and input give the same damage.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvela.Tests;

/// <summary>What a failing disk, a careless hand or a faulty backend does to data.</summary>
static class Damage
{
    /// <summary>
    /// Each entry is valid JSON text, since it goes through JsonNode.Parse. They cover wrong kinds,
    /// limits of int and float, a number beyond double, and awkward strings.
    /// </summary>
    static readonly string[] oddValues =
    [
        "null", "true", "0", "-1", "1", "3", "7", "99", "1e-30", "3e38", "-3e38", "2147483647", "1e999",
        "[]", "{}", "[{}]", "[null]", "\"\"", "\"none\"", "\"paint\"", "\"door\"", "\"NaN\"",
        "\"../../x\"", "\"<b>{0}\\u0000\"", $"\"{new string('ы', 5000)}\"",
    ];

    public static byte[] Spoil(byte[] bytes, Random random)
    {
        if (!random.OneIn(4) && Parse(bytes) is { } json)
            return Encoding.UTF8.GetBytes(Spoil(json, random).ToJsonString());
        // The stretch is at most 63 bytes and is clipped to the end: with 100 bytes, at = 90 and a
        // step of 40 it is 90 to 100. Empty input gives 0 to 0.
        int at = random.Next(bytes.Length + 1), end = Math.Min(bytes.Length, at + random.Next(1, 64));
        byte[] noise = new byte[end - at];
        random.NextBytes(noise);
        // Emptied, cut short, a piece missing, or the tail zeroed at full length. Noise takes both
        // remaining numbers and so comes twice as often.
        return random.Next(6) switch
        {
            0 => [],
            1 => bytes[..at],
            2 => [.. bytes[..at], .. bytes[end..]],
            3 => [.. bytes[..at], .. new byte[bytes.Length - at]],
            _ => [.. bytes[..at], .. noise, .. bytes[end..]],
        };
    }

    /// <summary>Spoils a file's bytes, or now and then puts a folder of the same name in its place, as a careless copy may.</summary>
    public static void SpoilFile(string path, Random random)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (random.OneIn(10))
        {
            // The file has to go first, as a folder can't be created under a name that a file
            // holds. Its bytes live on inside the folder.
            File.Delete(path);
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(path).FullName, Path.GetFileName(path)), bytes);
        }
        else
            File.WriteAllBytes(path, Spoil(bytes, random));
    }

    /// <summary>
    /// Bytes that are no longer valid UTF-8 decode to replacement characters, so this returns a
    /// string whatever was damaged.
    /// </summary>
    public static string Spoil(string text, Random random) =>
        Encoding.UTF8.GetString(Spoil(Encoding.UTF8.GetBytes(text), random));

    public static void ReplaceFolder(string target, string source)
    {
        // The target must exist and must not contain the source, which would be deleted with it.
        // Folders without files are not recreated.
        Directory.Delete(target, recursive: true);
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (new FileInfo(file).Length > 0)
                File.Copy(file, copy);
            else
                File.WriteAllBytes(copy, []);
        }
    }

    /// <summary>Still JSON, and so read further than noise would be, but with members lost, doubled or absurd.</summary>
    static JsonNode Spoil(JsonNode json, Random random)
    {
        // Listed once, before any fault. A node removed by an earlier fault can be drawn again,
        // and then has no parent and changes nothing.
        var nodes = Descendants(json).ToList();
        // Most members of a record are empty. Those that hold a number are the ones computed with.
        var numbers = nodes.FindAll(node => node.GetValueKind() == JsonValueKind.Number && node.ToJsonString() != "0");
        // With 100 nodes there are 1 + Next(6), so 1 to 6 faults. An empty object or array gets
        // none.
        for (int faults = nodes.Count == 0 ? 0 : 1 + random.Next(2 + nodes.Count / 25); faults > 0; faults--)
        {
            var node = random.Any<JsonNode>(numbers.Count > 0 && random.OneIn(2) ? numbers : nodes);
            // The copy is needed because a JsonNode can have only one parent.
            if (node.Parent is JsonArray list && random.OneIn(2))
                list.Add(node.DeepClone());
            else if (node.Parent is JsonArray shorter && random.OneIn(2))
                shorter.Remove(node);
            else if (node.Parent is JsonObject record && random.OneIn(5))
                record.Remove(node.GetPropertyName());
            else
                node.ReplaceWith(JsonNode.Parse(random.Any(oddValues)));
        }
        return json;
    }

    /// <summary>
    /// Parents come before their children. The root and JSON nulls are left out, the latter being
    /// plain null references here.
    /// </summary>
    static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        ((node as JsonObject)?.Select(member => member.Value) ?? node as JsonArray ?? []).OfType<JsonNode>()
            .SelectMany(child => Descendants(child).Prepend(child));

    static JsonNode? Parse(byte[] bytes)
    {
        try
        {
            // A bare value such as 5 has no members to damage, so it counts as unparsable and gets
            // raw damage.
            return JsonNode.Parse(bytes) is var json and not JsonValue ? json : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
