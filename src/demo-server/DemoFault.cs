namespace Korvela.DemoServer;

public enum DemoFault
{
    None,

    /// <summary>Status 500.</summary>
    Fail,

    /// <summary>No answer until the client gives up or the server stops.</summary>
    Stall,

    /// <summary>Status 200, and the connection closes in the middle of the body.</summary>
    CutOff,

    /// <summary>The connection is reset with no answer, as if the server were away.</summary>
    Drop,

    /// <summary>Status 200 with a body that is neither JSON, a picture nor a PDF.</summary>
    Garbage,
}
