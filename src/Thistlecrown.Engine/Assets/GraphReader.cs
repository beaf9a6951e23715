/*
 * Rebuilds an object graph from an entry's unpacked bytes, in one forward pass whose reads must
 * keep the order of the stored form. Read takes the root reference first, which creates whole
 * trees with their components still blank, and then fills the components from the unread queue.
 * Objects and types are numbered as they first appear, and later mentions give just the number.
 * Damaged input shows as an exception, which Bundle.Decode logs and turns into null.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Thistlecrown.Engine;

/// <summary>Reads what <see cref="GraphWriter"/> wrote. It trusts no count, and creates nothing but <see cref="GameTypes"/>.</summary>
internal sealed class GraphReader(byte[] data, StoredBytes attachments) : IDisposable
{
    // Whoever walks a tree does so by recursion.
    private const int DeepestTree = 200;

    public static readonly StoredType Placement = StoredType.Of(typeof((Vector3, Quaternion, Vector3)));

    private readonly BinaryReader input = new(new MemoryStream(data));
    /// <summary>
    /// A back reference is an index into this list, so the order of adding is part of the format: a
    /// node, its components, then its children. A root with components A and B and a child C with
    /// component D gives 0, 1, 2, 3 and 4.
    /// </summary>
    private readonly List<object> objects = [];
    private readonly List<StoredType> types = [];
    /// <summary>
    /// Filling a component may read another tree and queue more, so Read goes on until this is
    /// empty.
    /// </summary>
    private readonly Queue<Component> unread = [];

    public static object? Read(byte[] data, StoredBytes attachments)
    {
        using var reader = new GraphReader(data, attachments);
        var root = reader.ReadReference();
        while (reader.unread.TryDequeue(out var component)) reader.ReadFields(component);
        return root;
    }

    public void Dispose() => input.Dispose();

    private object? ReadReference() => (ReferenceForm)input.ReadByte() switch
    {
        ReferenceForm.Null => null,
        ReferenceForm.Seen => objects[input.Read7BitEncodedInt()],
        ReferenceForm.Link => Follow(ReadType().Type, input.ReadString(), input.ReadString()),
        ReferenceForm.New => ReadNew(ReadType()),
        _ => throw new InvalidDataException("Unknown form of reference."),
    };

    private static object? Follow(Type type, string bundleName, string name)
    {
        if (Bundle.Find(bundleName) is { } bundle) return bundle.Load(name, type);
        Log.Missing("bundle", bundleName);
        return null;
    }

    private object ReadNew(StoredType type)
    {
        if (type.Kind == StoredKind.Item)
        {
            ReadTree(SceneObject.Draft(input.ReadString()), level: 0);
            // The reference may be to any node or component of the tree, so its number follows the
            // tree.
            return objects[input.Read7BitEncodedInt()];
        }

        var value = type.Create();
        // Added before its fields are read, so that they can refer back to it.
        objects.Add(value);
        return ReadFields(value);
    }

    private void ReadTree(SceneObject node, int level)
    {
        // The root is level 0, so 201 levels pass.
        if (level > DeepestTree) throw new InvalidDataException("A tree is impossibly deep.");

        objects.Add(node);
        (node.Tag, node.Layer, node.Active) = (input.ReadString(), input.ReadByte(), input.ReadBoolean());
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = ReadPlacement();

        for (var left = ReadCount(); left > 0; left--)
        {
            var component = node.Add(ReadType().Type);
            objects.Add(component);
            unread.Enqueue(component);
        }
        for (var left = ReadCount(); left > 0; left--) ReadTree(node.AddChild(input.ReadString()), level + 1);
    }

    /// <summary>
    /// What <see cref="Placement"/> is written as: its ten numbers, field by field. Every node has one, and reading them as numbers
    /// spares the boxes and field setters of a general value.
    /// </summary>
    private (Vector3, Quaternion, Vector3) ReadPlacement() => (
        new(input.ReadSingle(), input.ReadSingle(), input.ReadSingle()),
        new(input.ReadSingle(), input.ReadSingle(), input.ReadSingle(), input.ReadSingle()),
        new(input.ReadSingle(), input.ReadSingle(), input.ReadSingle()));

    private StoredType ReadType()
    {
        var number = input.Read7BitEncodedInt();
        // A number equal to the count announces a new type, with its name and layout after it. The
        // first type comes as 0 with both, and later as 0 alone.
        if (number != types.Count) return types[number];

        var name = input.ReadString();
        var type = StoredType.Of(GameTypes.Find(name) ?? throw new InvalidDataException($"{name} is not a type of this game."));
        // Fields are stored without names, so a changed layout would put values into the wrong
        // ones.
        if (input.ReadUInt32() != type.Layout) throw new InvalidDataException($"The fields of {name} have changed.");
        types.Add(type);
        return type;
    }

    private int ReadCount(int bytesEach = 1)
    {
        var count = input.Read7BitEncodedInt();
        // Checked before anything is allocated for the count. As a long the product can't wrap:
        // 600,000,000 items of 4 bytes would overflow an int.
        var fits = count >= 0 && (long)count * bytesEach <= data.Length - input.BaseStream.Position;
        return fits ? count : throw new InvalidDataException("A count is larger than the entry.");
    }

    private object ReadFields(object owner)
    {
        foreach (var field in StoredType.Of(owner.GetType()).Fields) field.Info.SetValue(owner, ReadValue(field.Type));
        return owner;
    }

    private object? ReadValue(StoredType type)
    {
        // Nested values recurse as deep as the data says. This throws an exception that can be
        // caught, where a stack overflow would end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        // The order of the cases matters: the kinds below the ReadBoolean case have a presence
        // byte, which that case consumes, and those above it have none. References carry null in
        // their form instead.
        return type.Kind switch
        {
            StoredKind.Item or StoredKind.Asset or StoredKind.Record => ReadReference(),
            StoredKind.Number => ReadNumber(type),
            StoredKind.Struct => ReadFields(type.Create()),
            _ when !input.ReadBoolean() => null,
            StoredKind.Text => input.ReadString(),
            StoredKind.Attachment => ReadAttachment(type.Type),
            StoredKind.Optional => ReadValue(type.Parts[0]),
            StoredKind.Callback => ReadCallback(type.Type),
            StoredKind.Array => ReadArray(type.Parts[0]),
            StoredKind.List => ReadList(type),
            _ => ReadDictionary(type),
        };
    }

    private object ReadAttachment(Type type)
    {
        var stretch = attachments.Slice(input.Read7BitEncodedInt(), input.Read7BitEncodedInt());
        return type == typeof(StoredBytes) ? stretch : stretch.ToSegment();
    }

    private object? ReadNumber(StoredType type)
    {
        Span<byte> bytes = stackalloc byte[Blittable.SizeOf(type)];
        // Reading past the BinaryReader is possible because it doesn't read ahead, so both share
        // one position.
        input.BaseStream.ReadExactly(bytes);
        return RuntimeHelpers.Box(ref bytes[0], type.Type.TypeHandle);
    }

    private Array ReadArray(StoredType element)
    {
        var isRaw = Blittable.Is(element);
        var array = Array.CreateInstance(element.Type, ReadCount(isRaw ? Blittable.SizeOf(element) : 1));
        if (isRaw) input.BaseStream.ReadExactly(Blittable.BytesOf(array, element));
        else for (var i = 0; i < array.Length; i++) array.SetValue(ReadValue(element), i);
        return array;
    }

    private IList ReadList(StoredType type)
    {
        var list = (IList)type.Create();
        for (var left = ReadCount(); left > 0; left--) list.Add(ReadValue(type.Parts[0]));
        return list;
    }

    private IDictionary ReadDictionary(StoredType type)
    {
        var map = (IDictionary)type.Create();
        // The key is read before the value, as C# evaluates the index first. A repeated key
        // overwrites the earlier value.
        for (var left = ReadCount(); left > 0; left--) map[ReadValue(type.Parts[0])!] = ReadValue(type.Parts[1]);
        return map;
    }

    private Delegate? ReadCallback(Type delegateType)
    {
        Delegate? callback = null;
        for (var left = ReadCount(); left > 0; left--)
        {
            var target = (Component)ReadReference()!;
            // Binds by method name, so renaming a handler makes this throw for bundles that still
            // hold the old name.
            callback = Delegate.Combine(callback, Delegate.CreateDelegate(delegateType, target, input.ReadString()));
        }
        return callback;
    }
}
