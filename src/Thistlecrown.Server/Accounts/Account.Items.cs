namespace Thistlecrown.Server;

public sealed partial class Account
{
    /// <summary>Equipment, worn or not, piece by piece; everything else as one stack of each kind.</summary>
    private readonly List<Item> items = [];

    public List<Item> Items { get => Touched(items, AccountSections.Items); init => items = value; }

    /// <summary>How many pieces of equipment fit; stacks take no room.</summary>
    public int ItemCapacity { get; set => Change(ref field, value); }

    public DATA_INV_EXPAND_ITEM._enItemExpand ItemExpansion { get; set => Change(ref field, value); }

    /// <summary>Whether that many more pieces of equipment fit; stacks of materials take no room.</summary>
    public bool HasRoomForItems(int count = 1) => items.Count(item => item.IsEquipment) + count <= ItemCapacity;

    public Item? FindItem(ulong key)
    {
        foreach (var item in items)
        {
            if (item.Key == key) return TouchedAlone(item);
        }

        return TouchedAlone((Item?)null);
    }

    /// <summary>The item, or a refusal with <paramref name="whenMissing"/>.</summary>
    public Item GetItem(ulong key, Enum whenMissing) => FindItem(key) ?? throw new Refusal(whenMissing);

    /// <summary>The items in the order asked for, or a refusal when one is missing or named twice.</summary>
    public List<Item> GetItems(IReadOnlyCollection<ulong> keys, Enum whenMissing)
    {
        Refusal.If(keys.Distinct().Count() != keys.Count, whenMissing);
        return [.. keys.Select(key => GetItem(key, whenMissing))];
    }

    public List<Item> EquipmentOf(Creature creature) => Items.FindAll(item => item.WearerKey == creature.Key);

    /// <summary>Puts a piece of equipment on, and returns the piece that had to come off for it.</summary>
    public Item? Equip(Creature creature, Item item)
    {
        var replaced = EquipmentOf(creature).Find(worn => worn != item && worn.Slot == item.Slot);
        replaced?.WearerKey = 0;
        item.WearerKey = creature.Key;
        return replaced;
    }

    /// <summary>Adds one piece of equipment with freshly drawn options, room or not.</summary>
    public Item GrantEquipment(ItemId id)
    {
        var item = new Item { Key = NewKey(), Id = id, Count = 1 };
        item.DrawOptions(World.Random);
        Items.Add(item);
        Report(new ItemGained(item, 1));
        return item;
    }

    /// <summary>Adds to the stack of a material, and returns the stack.</summary>
    public Item GrantMaterial(ItemId id, int count)
    {
        var stack = Items.Find(item => item.Id == id);
        if (stack == null) Items.Add(stack = new Item { Key = NewKey(), Id = id });

        stack.Count = (int)Math.Min((long)stack.Count + count, Item.LargestStack);
        Report(new ItemGained(stack, count));
        return stack;
    }

    /// <summary>Takes from the stack of a material and returns what is left of it, or refuses with <paramref name="whenShort"/>.</summary>
    public Item SpendMaterial(ItemId id, int count, Enum whenShort)
    {
        var stack = Items.Find(item => item.Id == id);
        if (stack == null || count < 0 || stack.Count < count) throw new Refusal(whenShort);

        stack.Count -= count;
        if (stack.Count == 0) Remove(stack);
        return stack;
    }

    public void Remove(Item item) => Items.Remove(item);

    /// <summary>What the creature wears, for reading only (see <see cref="Owned"/>).</summary>
    private List<Item> WornBy(Creature creature) => items.FindAll(item => item.WearerKey == creature.Key);
}
