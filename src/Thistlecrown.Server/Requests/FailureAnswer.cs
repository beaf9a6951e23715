namespace Thistlecrown.Server;

/// <summary>Tells a client that its request failed. The client has no time-out, so silence would leave it waiting for good.</summary>
internal static class FailureAnswer
{
    /// <summary>Sends the code in the first fitting message that has a place for it; false when none has.</summary>
    public static bool TrySend(IRmiHost client, MessageInfo request, Enum code) =>
        CarriersFor(request).Any(carrier => TrySend(client, carrier, type => type == code.GetType() ? code : null));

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

    /// <summary>Puts a code into the first argument, or field of an argument, for whose type <paramref name="codeFor"/> has one.</summary>
    private static bool TrySend(IRmiHost client, MessageInfo carrier, Func<Type, Enum?> codeFor)
    {
        var arguments = BlankArguments(carrier);
        for (var i = 0; i < arguments.Length; i++)
        {
            var type = carrier.ArgumentTypes[i];
            var field = arguments[i] is IWireRecord ? Array.Find(type.GetFields(), field => codeFor(field.FieldType) != null) : null;

            if (field != null) field.SetValue(arguments[i], codeFor(field.FieldType));
            else if (codeFor(type) is { } code) arguments[i] = code;
            else continue;

            return carrier.Send(client, arguments);
        }

        return false;
    }

    private static object[] BlankArguments(MessageInfo message) =>
        [.. message.ArgumentTypes.Select(type => type == typeof(string) ? "" : Activator.CreateInstance(type)!)];

    /// <summary>For an enumeration of results, the member that says the least; success is 0 in all of them.</summary>
    private static Enum? GeneralFailure(Type type)
    {
        if (!type.IsEnum || !(Has(type.Name, "Result") || Has(type.Name, "Err"))) return null;

        var failures = Enum.GetValues(type).Cast<Enum>().Where(code => Convert.ToInt64(code) != 0).ToList();
        return failures.Find(code => Has(code.ToString(), "_Failed")) ?? failures.FirstOrDefault();

        static bool Has(string name, string word) => name.Contains(word, StringComparison.OrdinalIgnoreCase);
    }
}
