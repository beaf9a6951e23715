namespace Thistlecrown.Generators.Wire;

/// <summary>The message numbers, sender and receiver of each direction of a module, and the catalogue of all of them.</summary>
internal static class ModuleSource
{
    public static string Of(ModuleModel module) => $$"""
        public static class {{module.Name}}
        {
            public enum RmiID
            {
                {{module.Messages.Lines(2, message => $"Rmi_{message.Name} = {message.Number},")}}
            }

            internal static readonly MessageInfo[] Messages =
            [
                {{module.Messages.Lines(2, message => Info(module, message))}}
            ];

            public class Proxy : IRmiProxy
            {
                {{module.Messages.Select((message, index) => (message, index)).Lines(2, sent => Sender(sent.message, sent.index))}}

                public string GetProxyName() => "{{module.Name}}";

                public bool GetRmiName(RmiID rmiID, string? RmiNameOut) => Enum.IsDefined(rmiID);
            }

            public abstract class Stub : IRmiStub
            {
                public override ushort GetFirstRmiID() => {{module.Messages.First().Number}};

                public override ushort GetLastRmiID() => {{module.Messages.Last().Number}};

                public override bool ProcessReceivedPacket(CPacketReader pk)
                {
                    switch ((RmiID)pk.GetID())
                    {
                        {{module.Messages.Lines(4, message => $"case RmiID.Rmi_{message.Name}: {Call(message)}; return true;")}}
                        default: return false;
                    }
                }

                {{module.Messages.Lines(2, Receiver)}}
            }
        }
        """;

    public static string Catalogue(List<ModuleModel> modules) => $$"""
        public static partial class MessageCatalogue
        {
            private static MessageInfo[][] Modules() =>
            [
                {{modules.Lines(2, module => module.Name + ".Messages,")}}
            ];
        }

        public sealed partial class ServerProxies
        {
            {{modules.Where(module => !module.FromClient).Lines(1, ProxyProperty)}}
        }
        """;

    private static string ProxyProperty(ModuleModel module) =>
        $"public {module.Name}.Proxy {module.Subject} => Attach(new {module.Name}.Proxy());";

    private static string Info(ModuleModel module, MessageModel message)
    {
        var arguments = message.Parameters;
        var writes = arguments.Join(" ", a => a.WriteOf($"({a.Type})values[{a.Ordinal}]"));
        return $$"""
            new(RmiID.Rmi_{{message.Name}}, "{{module.Subject}}", "{{message.Name}}", {{(module.FromClient ? "true" : "false")}},
                [{{arguments.Join(", ", a => $"typeof({a.Type})")}}],
                static (ref CPacketWriter pk, object[] values) => { {{writes}} },
                static pk => { {{arguments.Join(" ", a => a.ReadOf(Declare(a)))}} return [{{Names(message)}}]; }),
            """;
    }

    private static string Sender(MessageModel message, int index) =>
        $"public bool {message.Name}({message.Parameters.Join(", ", Declare)}) => Messages[{index}].Send(m_RmiHost, [{Names(message)}]);";

    private static string Call(MessageModel message) =>
        message.Parameters.Count == 0 ? $"Rmi_{message.Name}()" : $"Receive_{message.Name}(pk)";

    private static string Receiver(MessageModel message)
    {
        var arguments = message.Parameters;
        var handler = $"public abstract bool Rmi_{message.Name}({arguments.Join(", ", Declare)});\n";
        if (arguments.Count == 0) return handler;

        return $$"""
            {{handler}}
            public virtual bool Pooling_Rmi_{{message.Name}}({{arguments.Join(", ", a => "ref " + DeclareOptional(a))}}) => false;

            private void Receive_{{message.Name}}(CPacketReader pk)
            {
                {{arguments.Lines(1, a => DeclareOptional(a) + " = default;")}}
                if (Pooling_Rmi_{{message.Name}}({{arguments.Join(", ", a => "ref " + a.Name)}}))
                {
                    {{arguments.Lines(2, a => a.RefillOf(a.Name))}}
                }
                else
                {
                    {{arguments.Lines(2, a => a.ReadOf(a.Name))}}
                }

                Rmi_{{message.Name}}({{Names(message)}});
            }

            """;
    }

    private static string Names(MessageModel message) => message.Parameters.Join(", ", argument => argument.Name);

    private static string Declare(ValueModel argument) => $"{argument.Type} {argument.Name}";

    private static string DeclareOptional(ValueModel argument) =>
        $"{argument.Type}{(argument.IsValueType ? "" : "?")} {argument.Name}";
}
