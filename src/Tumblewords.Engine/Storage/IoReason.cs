using System.Runtime.InteropServices;

namespace Tumblewords.Engine.Storage;

/// <summary>The cause of a failed file operation in a few words, without the path the caller names itself.</summary>
public static class IoReason
{
    /// <summary>The largest value an operating-system error number takes; the runtime passes it on as the HResult.</summary>
    private const int MAX_ERRNO = 4095;

    public static string Of(Exception e) => e switch
    {
        PathTooLongException => "the path is too long",
        DirectoryNotFoundException => "a folder on its path is missing or is a file",
        UnauthorizedAccessException { InnerException: IOException inner } => Of(inner),
        UnauthorizedAccessException => "permission denied",
        IOException { HResult: > 0 and <= MAX_ERRNO } io => Marshal.GetPInvokeErrorMessage(io.HResult),
        _ => e.Message,
    };
}
