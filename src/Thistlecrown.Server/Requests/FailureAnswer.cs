using System.Collections.Concurrent;
using System.Reflection;

namespace Thistlecrown.Server;

/// <summary>Tells a client that its request failed. The client has no time-out, so silence would leave it waiting for good.</summary>
internal static class FailureAnswer
{
    /// <summary>
    /// The places for a code of a type in the messages that carry a request's failure, in their order, found once for each pair:
    /// a crowd's requests are refused often, and the search goes through the messages' fields.
    /// </summary>
    private static readonly ConcurrentDictionary<(MessageInfo Request, Type Code), Place[]> Places = new();

    /// <summary>Sends the code in the first fitting message that has a place for it; false when none has.</summary>
    public static bool TrySend(IRmiHost client, MessageInfo request, Enum code)
    {
        foreach (var place in PlacesOf(request, code))
        {
            if (place.Send(client, code)) return true;
        }

        return false;
    }

    /// <summary>Whether some message that carries a failure of the request has a place for the code.</summary>
    public static bool Carries(MessageInfo request, Enum code) => PlacesOf(request, code).Length > 0;

    /// <summary>Sends a failure for which there is no particular code. A message that has no answer gets none.</summary>
    public static void Send(IRmiHost client, MessageInfo request)
    {
        if (CarriersFor(request).FirstOrDefault() is not { } carrier || TrySend(client, carrier, GeneralFailure)) return;

        carrier.Send(client, BlankArguments(carrier));
    }

    private static IEnumerable<MessageInfo> CarriersFor(MessageInfo request) => request.Id switch
    {
        Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon or Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_Dev or Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_GuestCreate
            or Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_AccessInfo or Logon_CL2AG.RmiID.Rmi_Vesk_UserLogon_CreateInfo =>
            [MessageCatalogue.Of(Logon_AG2CL.RmiID.Rmi_UserLogon)],
        Char_CL2AG.RmiID.Rmi_CharGameLogon => [MessageCatalogue.Of(Char_AG2CL.RmiID.Rmi_CharLogonFail)],
        Logon_CL2AG.RmiID.Rmi_HeartBeat or Creature_CL2AG.RmiID.Rmi_AlarmCreatureID => [],
        _ => new[] { MessageCatalogue.ErrorFor(request), MessageCatalogue.AnswerTo(request) }.OfType<MessageInfo>(),
    };

    private static Place[] PlacesOf(MessageInfo request, Enum code) =>
        Places.GetOrAdd((request, code.GetType()), static key => PlacesFor(key.Request, key.Code));

    private static Place[] PlacesFor(MessageInfo request, Type code)
    {
        var places = new List<Place>();
        foreach (var carrier in CarriersFor(request))
        {
            if (PlaceIn(carrier, type => type == code) is { } place) places.Add(place);
        }

        return [.. places];
    }

    /// <summary>Puts a code into the first argument, or field of an argument, for whose type <paramref name="codeFor"/> has one.</summary>
    private static bool TrySend(IRmiHost client, MessageInfo carrier, Func<Type, Enum?> codeFor) =>
        PlaceIn(carrier, type => codeFor(type) != null) is { } place && place.Send(client, codeFor(place.Type)!);

    /// <summary>The first argument, or field of an argument, of a type that fits.</summary>
    private static Place? PlaceIn(MessageInfo carrier, Func<Type, bool> fits)
    {
        for (var i = 0; i < carrier.ArgumentTypes.Count; i++)
        {
            var type = carrier.ArgumentTypes[i];
            var field = typeof(IWireRecord).IsAssignableFrom(type) ? Array.Find(type.GetFields(), field => fits(field.FieldType)) : null;
            if (field != null) return new Place(carrier, i, field);
            if (fits(type)) return new Place(carrier, i, null);
        }

        return null;
    }

    private static object[] BlankArguments(MessageInfo message)
    {
        var arguments = new object[message.ArgumentTypes.Count];
        for (var i = 0; i < arguments.Length; i++)
        {
            var type = message.ArgumentTypes[i];
            arguments[i] = type == typeof(string) ? "" : Activator.CreateInstance(type)!;
        }

        return arguments;
    }

    /// <summary>For an enumeration of results, the member that says the least; success is 0 in all of them.</summary>
    private static Enum? GeneralFailure(Type type)
    {
        if (!type.IsEnum || !(Has(type.Name, "Result") || Has(type.Name, "Err"))) return null;

        var failures = Enum.GetValues(type).Cast<Enum>().Where(code => Convert.ToInt64(code) != 0).ToList();
        return failures.Find(code => Has(code.ToString(), "_Failed")) ?? failures.FirstOrDefault();

        static bool Has(string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>An argument of a message, or a field of it, that takes a code.</summary>
    private sealed record Place(MessageInfo Carrier, int Argument, FieldInfo? Field)
    {
        public Type Type => Field?.FieldType ?? Carrier.ArgumentTypes[Argument];

        /// <summary>Sends the message with blank arguments but for the code; false when it could not be sent.</summary>
        public bool Send(IRmiHost client, Enum code)
        {
            var arguments = BlankArguments(Carrier);
            if (Field != null) Field.SetValue(arguments[Argument], code);
            else arguments[Argument] = code;

            return Carrier.Send(client, arguments);
        }
    }
}
