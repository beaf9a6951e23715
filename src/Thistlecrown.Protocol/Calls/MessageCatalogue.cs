namespace Thistlecrown.Protocol;

/// <summary>Every message of every module but the connection's, in both directions. No number is used twice.</summary>
public static partial class MessageCatalogue
{
    /// <summary>In ascending order of number.</summary>
    public static readonly IReadOnlyList<MessageInfo> All =
        [.. Modules().SelectMany(messages => messages).OrderBy(message => message.Number)];

    private static readonly Dictionary<ushort, MessageInfo> ByNumber = All.ToDictionary(message => message.Number);

    public static IEnumerable<MessageInfo> FromClient => All.Where(message => message.FromClient);

    public static IEnumerable<MessageInfo> ToClient => All.Where(message => !message.FromClient);

    public static MessageInfo? Find(ushort number) => ByNumber.GetValueOrDefault(number);

    /// <summary>The message that a member of any <c>RmiID</c> stands for.</summary>
    public static MessageInfo Of(Enum id) => ByNumber[Convert.ToUInt16(id)];

    /// <summary>The server's message of the same name, which most requests have.</summary>
    public static MessageInfo? AnswerTo(MessageInfo request) =>
        ToClient.FirstOrDefault(message => message.Module == request.Module && message.Name == request.Name);

    /// <summary>The message by which the server refuses any request of this one's module, where the module has one.</summary>
    public static MessageInfo? ErrorFor(MessageInfo request) =>
        ToClient.FirstOrDefault(message => message.Module == request.Module && message.Name.StartsWith("Error", StringComparison.Ordinal));
}
