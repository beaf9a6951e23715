/*
 * Connects the four equipment buttons of the page to the owner window. A click goes through
 * OpenSlot, which plays a sound and opens the equipment at that slot, while a press goes straight
 * to the owner with the slot's number. BindEquipmentSlots makes these links and is called from
 * Init, after the owner has been set.
 */
namespace Thistlecrown.Client;

// The equipment slots: a click opens the equipment at that slot, and holding one shows what it has.
public sealed partial class CreatureInfoElement
{
    public SceneObject weaponeButton;
    public SceneObject armorButton;
    public SceneObject extraButton0;
    public SceneObject extraButton1;

    public void OnWeaponClick(SceneObject? go) => OpenSlot(EquipSlotNum.WeaponSlot);

    public void OnWeaponPress(SceneObject go, bool isDown) => _Owner.OnPresseButtonEvent(go, (int)EquipSlotNum.WeaponSlot, isDown);

    public void OnArmorClick(SceneObject? go) => OpenSlot(EquipSlotNum.ArmorSlot);

    public void OnArmorPress(SceneObject go, bool isDown) => _Owner.OnPresseButtonEvent(go, (int)EquipSlotNum.ArmorSlot, isDown);

    public void OnAccessoryClick(SceneObject? go) => OpenSlot(EquipSlotNum.AccSlot);

    public void OnAccessoryPress(SceneObject go, bool isDown) => _Owner.OnPresseButtonEvent(go, (int)EquipSlotNum.AccSlot, isDown);

    public void OnExtraEqument0Click(SceneObject? go) => OpenSlot(EquipSlotNum.Etc_1);

    public void OnExtraEqumentPress(SceneObject go, bool isDown) => _Owner.OnPresseButtonEvent(go, (int)EquipSlotNum.Etc_1, isDown);

    private void BindEquipmentSlots()
    {
        Bind(weaponeButton, OnWeaponClick, OnWeaponPress);
        Bind(armorButton, OnArmorClick, OnArmorPress);
        // The button names are one behind the slots: extraButton0 is the accessory slot and
        // extraButton1 is Etc_1.
        Bind(extraButton0, OnAccessoryClick, OnAccessoryPress);
        Bind(extraButton1, OnExtraEqument0Click, OnExtraEqumentPress);

        // Click and press are set together, so both gestures on a button must be given handlers
        // for the same slot.
        static void Bind(SceneObject button, Action<SceneObject> click, Action<SceneObject, bool> press) =>
            (PointerEvents.Of(button).Click, PointerEvents.Of(button).Press) = (click, press);
    }

    private void OpenSlot(EquipSlotNum slot)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        _Owner.EquipItemElementalClick(slot);
    }
}
