namespace Korvela;

/// <summary>An awaited request failed, or its answer could not be read. The message is the error text.</summary>
public sealed class RequestException(string error, HttpCall call) : Exception(error)
{
    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; } = call.StatusCode;

    public string Text { get; } = call.Text;

    public ServerFailure Failure => ServerFailure.Of(Message);
}
