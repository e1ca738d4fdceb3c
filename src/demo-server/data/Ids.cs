namespace Korvela.DemoServer.Data;

/// <summary>Identifiers follow from names, so saved rooms and cached lists stay valid when the range grows.</summary>
static class Ids
{
    const string Stamp = "2025-03-03T09:00:00.000Z";

    /// <summary>Twenty-four hexadecimal digits.</summary>
    public static string Of(string name) => $"{Hash(name):x16}{(uint)Hash(name + "#"):x8}";

    /// <summary>The same in every run, unlike a string's own hash code.</summary>
    public static ulong Hash(string text)
    {
        var hash = 0xcbf29ce484222325;
        foreach (var letter in text)
            hash = (hash ^ letter) * 0x100000001b3;
        hash = (hash ^ hash >> 32) * 0xd6e8feb86659fd93;
        return hash ^ hash >> 32;
    }

    /// <summary>The fields, with what the backend adds to every record that it stores.</summary>
    public static Document Stored(string id, Document fields) =>
        new Document { { "_id", id } }.With(fields)
            .With(new() { { "createdAt", Stamp }, { "updatedAt", Stamp }, { "__v", 0 }, { "id", id } });
}
