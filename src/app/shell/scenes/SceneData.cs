/*
 * Builds lookup tables from the build list, so that a scene can be found by name, index or kind.
 * Init must run after Scenes.BuildList is set and before a kind is turned into an index, as
 * Startup does; until then each lookup fails. Running it again rebuilds the tables.
 */
using System.Diagnostics.CodeAnalysis;

namespace MyTools.SceneManagement;

/// <summary>Maps the scenes' names, build indices and kinds onto each other.</summary>
public static class SceneData
{
    static Dictionary<string, int> m_NameIndexDict = [];
    static Dictionary<int, string> m_IndexNameDict = [];
    static Dictionary<SceneKind, int> m_KindIndexDict = [];
    static Dictionary<int, SceneKind> m_IndexKindDict = [];

    public static void Init()
    {
        (m_NameIndexDict, m_IndexNameDict) = ([], []);
        // Entries are numbered before blank paths are dropped, so an index stays the position in
        // the build list: with entry 1 blank, the next scene is still 2.
        foreach (var (index, source) in Scenes.BuildList.Index().Where(entry => !string.IsNullOrWhiteSpace(entry.Item.Path)))
        {
            // If two scenes share a name, the later index wins the lookup by name, while both
            // indices still give the name.
            string name = source.Path.SubstringFromTo('/', '.', excludeBounds: true);
            if (!string.IsNullOrWhiteSpace(name))
                (m_NameIndexDict[name], m_IndexNameDict[index]) = (index, name);
        }
        // A kind matches a scene of exactly its name, case included; a kind without one is left
        // out.
        m_KindIndexDict = Enum.GetValues<SceneKind>().Where(kind => m_NameIndexDict.ContainsKey($"{kind}"))
            .ToDictionary(kind => kind, kind => m_NameIndexDict[$"{kind}"]);
        // Cannot meet a duplicate key, since each index has one name.
        m_IndexKindDict = m_KindIndexDict.ToDictionary(entry => entry.Value, entry => entry.Key);
    }

    public static bool TryGetIndex(string name, out int index) => m_NameIndexDict.TryGetValue(name, out index);

    public static bool TryGetName(int index, [NotNullWhen(true)] out string? name) =>
        m_IndexNameDict.TryGetValue(index, out name);

    public static bool TryGetIndex(SceneKind kind, out int index) => m_KindIndexDict.TryGetValue(kind, out index);

    public static bool TryGetKind(int index, out SceneKind kind) => m_IndexKindDict.TryGetValue(index, out kind);
}

public static class SceneKindEx
{
    /// <summary>
    /// For callers that cannot go on without the scene; TryGetIndex reports a missing one as false
    /// instead.
    /// </summary>
    public static int GetBuildIndex(this SceneKind kind) => SceneData.TryGetIndex(kind, out int index)
        ? index
        : throw new InvalidOperationException($"SceneData doesn't contain index for kind: {kind}");
}

/// <summary>Marks an authored field as holding a build index.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneIndexAttribute : Attribute;

/// <summary>Marks an authored field as holding a scene's name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute;
