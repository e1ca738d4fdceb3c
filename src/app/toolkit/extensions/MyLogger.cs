/*
 * Wraps the platform log in shortcuts by severity, with variants that format a text, prefix a type
 * name or report something as not found. Each variant builds its text and passes it down to Log,
 * Warning or Error, which alone call the platform. The symbol counts where the calling code is
 * compiled, and a dropped call never evaluates its arguments, so these must have no side effects
 * that the program relies on.
 */
using System.Diagnostics;
using PlatformLog = Korvela.Platform.Log;

namespace MyTools;

/// <summary>
/// Developer chatter. It is switched off: the compiler drops every call, with its arguments,
/// unless the symbol <c>VERBOSE_LOG</c> is defined.
/// </summary>
public static class MyLogger
{
    /// <summary>
    /// Has to be a constant, because attribute arguments are fixed at compile time.
    /// </summary>
    const string Switch = "VERBOSE_LOG";

    /// <summary>
    /// The alias is needed because plain Log means this method inside the class. Interpolation
    /// turns a null message into empty text.
    /// </summary>
    [Conditional(Switch)] public static void Log(object? msg) => PlatformLog.Info($"{msg}");
    [Conditional(Switch)] public static void Warning(object? msg) => PlatformLog.Warning($"{msg}");
    [Conditional(Switch)] public static void Error(object? msg) => PlatformLog.Error($"{msg}");

    [Conditional(Switch)] public static void LogFormat(string format, params object?[] args) => Log(format.Format(args));
    [Conditional(Switch)] public static void WarningFormat(string format, params object?[] args) => Warning(format.Format(args));
    [Conditional(Switch)] public static void ErrorFormat(string format, params object?[] args) => Error(format.Format(args));

    /// <summary>
    /// T only supplies the prefix and no instance is needed: with Scene and the message ready it
    /// logs "Scene: ready".
    /// </summary>
    [Conditional(Switch)] public static void ObjectLog<T>(object? msg) => Log($"{typeof(T).Name}: {msg}");
    [Conditional(Switch)] public static void ObjectWarning<T>(object? msg) => Warning($"{typeof(T).Name}: {msg}");
    [Conditional(Switch)] public static void ObjectError<T>(object? msg) => Error($"{typeof(T).Name}: {msg}");

    /// <summary>
    /// The prefix is added after formatting, so it never passes through the format string.
    /// </summary>
    [Conditional(Switch)] public static void ObjectLogFormat<T>(string f, params object?[] args) => ObjectLog<T>(f.Format(args));
    [Conditional(Switch)]
    public static void ObjectWarningFormat<T>(string f, params object?[] args) =>
        ObjectWarning<T>(f.Format(args));
    [Conditional(Switch)]
    public static void ObjectErrorFormat<T>(string f, params object?[] args) =>
        ObjectError<T>(f.Format(args));

    [Conditional(Switch)] public static void NotFoundWarning<T>() => ObjectWarning<T>("not found");
    [Conditional(Switch)] public static void NotFoundError<T>() => ObjectError<T>("not found");
    /// <summary>
    /// T1 is the reporter and T2 what it lacks: SceneWrapper and Scene give "SceneWrapper: Scene
    /// not found".
    /// </summary>
    [Conditional(Switch)] public static void NotFoundObjectWarning<T1, T2>() => ObjectWarning<T1>($"{typeof(T2).Name} not found");
    [Conditional(Switch)] public static void NotFoundObjectError<T1, T2>() => ObjectError<T1>($"{typeof(T2).Name} not found");
}
