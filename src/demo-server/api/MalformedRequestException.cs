namespace Korvela.DemoServer.Api;

/// <summary>Answered with status 400 and the message.</summary>
sealed class MalformedRequestException(string message) : Exception(message);
