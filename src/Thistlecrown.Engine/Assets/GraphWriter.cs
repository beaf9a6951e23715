/*
 * Writes an object graph depth first into one stream of bytes, with byte segments set apart in a
 * second stream. Write creates a writer for one root, and WriteReference marks each reference with
 * a form and passes objects met for the first time to WriteNew. Objects are numbered in the order
 * they are met, so a later mention, even in a cycle, is only a number. Scene trees are written as
 * structure first, while their components wait in a queue that Write empties afterwards.
 */
using System.Collections;

namespace Thistlecrown.Engine;

/// <summary>How a reference is written: as nothing, as the object itself, as one met before, or as an asset's address.</summary>
internal enum ReferenceForm : byte { Null, New, Seen, Link }

/// <summary>Writes an asset or template with all that it refers to; <see cref="GraphReader"/> reads it back.</summary>
internal sealed class GraphWriter(object root, BinaryWriter output, Stream attachments)
{
    /// <summary>
    /// Compared by reference, so two distinct objects that count as equal still get a number each.
    /// </summary>
    private readonly Dictionary<object, int> numbers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> types = [];
    private readonly Queue<Component> unwritten = [];
    private readonly HashSet<AssetLink> links = [];
    /// <summary>
    /// One array of length one for each number type, refilled by WriteNumber for every value.
    /// </summary>
    private readonly Dictionary<StoredType, Array> oneNumber = [];

    /// <param name="attachments">Takes the byte segments, which are not compressed, so that they can be used where they lie.</param>
    public static (ArraySegment<byte> Bytes, AssetLink[] Links) Write(object root, Stream attachments)
    {
        var stream = new MemoryStream();
        var writer = new GraphWriter(root, new(stream), attachments);
        writer.WriteReference(root);

        // Fields come after the tree, so that they can point anywhere in it.
        while (writer.unwritten.TryDequeue(out var component)) writer.WriteFields(component);
        return (new(stream.GetBuffer(), 0, (int)stream.Length), [.. writer.links]);
    }

    private void WriteReference(object? value)
    {
        // A destroyed item is written as null, even if it already has a number.
        if (value is null or SceneItem { IsDestroyed: true })
        {
            output.Write((byte)ReferenceForm.Null);
        }
        else if (numbers.TryGetValue(value, out var number))
        {
            output.Write((byte)ReferenceForm.Seen);
            output.Write7BitEncodedInt(number);
        }
        else if (value is Asset { Address: { } address } && value != root)
        {
            output.Write((byte)ReferenceForm.Link);
            WriteType(value.GetType());
            output.Write(address.Bundle);
            output.Write(address.Name);
            links.Add(new(address, value.GetType().FullName!));
        }
        else
        {
            output.Write((byte)ReferenceForm.New);
            WriteNew(value);
        }
    }

    private void WriteNew(object value)
    {
        if (value is SceneItem)
        {
            // The first mention of any part of a tree brings the whole tree.
            WriteType(typeof(SceneObject));
            WriteTree((value is Component component ? component.Owner : (SceneObject)value).Root);
            // The tree alone doesn't tell which part was meant. For a reference to the first
            // component of a root object met first, the tree numbers the object 0 and the
            // component 1, and 1 is written here.
            output.Write7BitEncodedInt(numbers[value]);
            return;
        }

        WriteType(value.GetType());
        // Numbered before its fields are written, so that a field leading back to it finds the
        // number instead of recursing forever.
        numbers[value] = numbers.Count;
        WriteFields(value);
    }

    private void WriteTree(SceneObject node)
    {
        numbers[node] = numbers.Count;
        output.Write(node.Name);
        output.Write(node.Tag);
        output.Write((byte)node.Layer);
        output.Write(node.Active);
        WriteValue((node.LocalPosition, node.LocalRotation, node.LocalScale), GraphReader.Placement);

        output.Write7BitEncodedInt(node.Components.Count);
        foreach (var component in node.Components)
        {
            WriteType(component.GetType());
            numbers[component] = numbers.Count;
            unwritten.Enqueue(component);
        }

        output.Write7BitEncodedInt(node.Children.Count);
        foreach (var child in node.Children) WriteTree(child);
    }

    private void WriteType(Type type)
    {
        // A new type's number equals the count of types before it, which marks it as new. The
        // first type writes 0, its name and its layout; its next mention writes only 0.
        var isNew = types.TryAdd(type, types.Count);
        output.Write7BitEncodedInt(types[type]);
        if (!isNew) return;

        if (GameTypes.Find(type.FullName!) != type) throw new NotSupportedException($"A bundle can't hold a {type}.");
        output.Write(type.FullName!);
        output.Write(StoredType.Of(type).Layout);
    }

    private void WriteFields(object owner)
    {
        // No field names are written, so the order of Fields is part of the format.
        foreach (var field in StoredType.Of(owner.GetType()).Fields) WriteValue(field.Info.GetValue(owner), field.Type);
    }

    private void WriteValue(object? value, StoredType type)
    {
        if (type.Kind is StoredKind.Item or StoredKind.Asset or StoredKind.Record)
        {
            WriteReference(value);
            return;
        }

        // Numbers and structs can't be null and go without this flag. A null list is just false,
        // an empty one true and then 0; an int? of 5 is true and then the number.
        if (type.Kind is not (StoredKind.Number or StoredKind.Struct)) output.Write(value is not null);
        if (value is null) return;

        switch (type.Kind)
        {
            case StoredKind.Number: WriteNumber(value, type); break;
            case StoredKind.Text: output.Write((string)value); break;
            case StoredKind.Attachment:
                WriteAttachment(value is StoredBytes stored ? stored.ToSegment() : (ArraySegment<byte>)value);
                break;
            case StoredKind.Optional: WriteValue(value, type.Parts[0]); break;
            case StoredKind.Struct: WriteFields(value); break;
            case StoredKind.Callback: WriteCallback((Delegate)value); break;
            case StoredKind.Dictionary: WriteDictionary((IDictionary)value, type); break;
            default: WriteSequence((IList)value, type.Parts[0]); break;
        }
    }

    private void WriteNumber(object value, StoredType type)
    {
        if (!oneNumber.TryGetValue(type, out var one)) oneNumber[type] = one = Array.CreateInstance(type.Type, 1);
        one.SetValue(value, 0);
        output.Write(Blittable.BytesOf(one, type));
    }

    private void WriteAttachment(ArraySegment<byte> bytes)
    {
        // The position is taken before writing: at 100, a segment of 20 bytes is noted as 100 and
        // 20, and the next starts at 120.
        output.Write7BitEncodedInt((int)attachments.Position);
        output.Write7BitEncodedInt(bytes.Count);
        attachments.Write(bytes);
    }

    private void WriteSequence(IList items, StoredType element)
    {
        output.Write7BitEncodedInt(items.Count);
        // Only arrays go out as one block; a list is written item by item, even of numbers.
        if (items is Array array && Blittable.Is(element))
        {
            output.Write(Blittable.BytesOf(array, element));
            return;
        }
        foreach (var item in items) WriteValue(item, element);
    }

    private void WriteDictionary(IDictionary map, StoredType type)
    {
        output.Write7BitEncodedInt(map.Count);
        foreach (DictionaryEntry entry in map)
        {
            WriteValue(entry.Key, type.Parts[0]);
            WriteValue(entry.Value, type.Parts[1]);
        }
    }

    private void WriteCallback(Delegate callback)
    {
        var handlers = callback.GetInvocationList();
        output.Write7BitEncodedInt(handlers.Length);
        foreach (var handler in handlers)
        {
            // Static methods and lambdas that capture locals have no component as target and are
            // refused, since only a reference and a method name are written.
            if (handler.Target is not Component)
            {
                throw new NotSupportedException($"The callback {handler.Method} is no method of a component.");
            }
            WriteReference(handler.Target);
            output.Write(handler.Method.Name);
        }
    }
}
