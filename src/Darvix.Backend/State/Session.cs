using System.Security.Cryptography;
using System.Text;

namespace Darvix.Backend.State;

/// <summary>The newest login. Only the hash of its token is kept.</summary>
internal sealed class Session
{
    private const int TokenLength = 64;
    private const int IdleSeconds = 24 * 60 * 60;

    public required byte[] TokenHash { get; init; }

    public required int LastUse { get; set; }

    public static Session Begin(int now, out string token)
    {
        // Not from the rules' random source, which a seed makes predictable.
        token = RandomNumberGenerator.GetHexString(TokenLength);
        return new Session { TokenHash = Hash(token), LastUse = now };
    }

    public void Admit(string? token, int now)
    {
        Refusal.Unless(token is not null && CryptographicOperations.FixedTimeEquals(Hash(token), TokenHash), ErrorCode.TokenInvalid);
        Refusal.Unless(now - LastUse < IdleSeconds, ErrorCode.TokenExpired);
        LastUse = now;
    }

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
