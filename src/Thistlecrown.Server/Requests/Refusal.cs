namespace Thistlecrown.Server;

/// <summary>
/// Thrown by a handler to refuse its request. All that the handler changed or sent is undone, and the client gets the code in
/// whichever of the module's error message and the request's own answer has a place for it.
/// </summary>
public sealed class Refusal(Enum code) : Exception(code.ToString())
{
    public Enum Code => code;

    public static void If(bool refused, Enum code)
    {
        if (refused) throw new Refusal(code);
    }
}
