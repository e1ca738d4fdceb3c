using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvela;

public enum ServerFailureKind
{
    /// <summary>No answer came whole: no connection, a refusal, a silence past the time-out, an answer broken off.</summary>
    NoAnswer,

    /// <summary>The server answered with a status of 400 or more.</summary>
    ErrorStatus,

    /// <summary>The server answered, but with what cannot be read or used.</summary>
    Unreadable,
}

/// <summary>
/// What the error text of a failed request says happened, and how a person is told. A server that answered is never said
/// not to answer: the fault is then its own, and waiting for a connection would not mend it.
/// </summary>
/// <remarks>
/// The texts that <see cref="HttpCall.Error"/> and this client give read "HTTP " and the status when the server answered
/// with an error, and begin with "The answer" when it answered with what is of no use.
/// </remarks>
public readonly partial record struct ServerFailure(ServerFailureKind Kind, int Status = 0)
{
    public const string Unreadable = "The answer cannot be read: ";

    const string Later = "Попробуй повторить действие позже.";

    public static ServerFailure Of(string? error)
    {
        if (error is not null && StatusText().Match(error) is { Success: true } status)
            return new(ServerFailureKind.ErrorStatus, int.Parse(status.Groups[1].Value, CultureInfo.InvariantCulture));
        return error?.StartsWith("The answer", StringComparison.Ordinal) == true
            ? new(ServerFailureKind.Unreadable)
            : new(ServerFailureKind.NoAnswer);
    }

    public static ServerFailure Of(HttpCall call) => call.Answered
        ? call.StatusCode >= 400 ? new(ServerFailureKind.ErrorStatus, call.StatusCode) : new(ServerFailureKind.Unreadable)
        : new(ServerFailureKind.NoAnswer);

    public bool Answered => Kind != ServerFailureKind.NoAnswer;

    /// <summary>What happened, as a sentence without its full stop.</summary>
    /// <param name="noAnswer">What the caller has always said when nothing came.</param>
    public string Cause(string noAnswer = "Сервер не отвечает") => Kind switch
    {
        ServerFailureKind.ErrorStatus => $"Сервер ответил ошибкой\u00A0{Status.ToString(CultureInfo.InvariantCulture)}",
        ServerFailureKind.Unreadable => "Сервер прислал ответ, который не удалось прочитать",
        _ => noAnswer,
    };

    /// <summary>The titled message's text: what happened, and to try again later.</summary>
    public string Message(string noAnswer = "Сервер не отвечает") => $"{Cause(noAnswer)}.\n{Later}";

    [GeneratedRegex(@"^HTTP (\d{3})\b")]
    private static partial Regex StatusText();
}
