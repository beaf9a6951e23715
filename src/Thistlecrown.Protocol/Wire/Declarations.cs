namespace Thistlecrown.Protocol;

/// <summary>
/// Marks a record of the protocol. It travels as its public fields in declaration order, those of its base record first, and
/// nothing else; so moving, adding or retyping a field changes the wire. Its operations on <see cref="NetUtil"/> are generated.
/// </summary>
public interface IWireRecord;

/// <summary>
/// Marks the messages of one direction of a module. From <c>IShop_CL2AG</c> come <c>Shop_CL2AG.RmiID</c>, <c>.Proxy</c> and
/// <c>.Stub</c>. In the direction, CL is the client, AG the agent server and AM the agent manager.
/// </summary>
[AttributeUsage(AttributeTargets.Interface)]
internal sealed class ModuleAttribute : Attribute;

/// <summary>Gives a message its number. The method's parameters are the message's body, in order.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class RmiAttribute(ushort number) : Attribute
{
    public ushort Number => number;
}
