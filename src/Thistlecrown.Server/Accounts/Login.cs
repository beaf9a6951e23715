using System.Security.Cryptography;
using System.Text;

namespace Thistlecrown.Server;

/// <summary>A way into an account. The id is the only credential, so it is never stored or logged, only its digest.</summary>
public sealed record Login(_enAccessMethod Method, string UserId)
{
    /// <summary>
    /// Longer than any provider's id, and short enough that every answer that repeats an id fits in its packet; a request's id
    /// beyond it is refused as it arrives (<see cref="RequestBounds"/>).
    /// </summary>
    public const int LongestId = 256;

    public bool IsGuest => Method == _enAccessMethod.enAccessMethod_Guest;

    /// <summary>An id of an outside sign-in provider.</summary>
    public bool IsProvided => Method is > _enAccessMethod.enAccessMethod_Guest and < _enAccessMethod.enAccessMethod_Max && UserId != "";

    internal string Digest => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{(int)Method}:{UserId}")));

    public static Login NewGuest() => new(_enAccessMethod.enAccessMethod_Guest, RandomNumberGenerator.GetHexString(32));

    public override string ToString() => Method.ToString();
}
