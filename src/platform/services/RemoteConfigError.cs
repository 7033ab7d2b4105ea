namespace Merrowin.Platform.Services;

/// <summary>Why a remote-configuration fetch failed; the number is the error code of the failure.</summary>
public enum RemoteConfigError
{
    ConnectionFailed = 1,
    ErrorStatus = 2,
    InvalidAnswer = 3,
    AnswerTooLarge = 4,
    NoAnswer = 5,
}
