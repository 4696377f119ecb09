using System.Diagnostics.CodeAnalysis;

namespace Darvix.Backend.Protocol;

/// <summary>The request breaks a rule. Whatever the action has changed so far is dropped with its transaction.</summary>
internal sealed class Refusal(ErrorCode code = ErrorCode.ActionInvalid) : Exception(code.ToString())
{
    public ErrorCode Code { get; } = code;

    public static void Unless([DoesNotReturnIf(false)] bool allowed, ErrorCode code = ErrorCode.ActionInvalid)
    {
        if (!allowed)
        {
            throw new Refusal(code);
        }
    }
}
