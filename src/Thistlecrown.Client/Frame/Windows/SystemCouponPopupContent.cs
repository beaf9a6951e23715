/*
 * Captions the coupon panel and holds the typed code, which SystemPopupWindow reads through Code
 * when Yes is clicked and then wipes with ClearCode, so the read has to come first.
 */
namespace Thistlecrown.Client;

/// <summary>The panel of the message box in which a coupon code is typed.</summary>
public sealed class SystemCouponPopupContent : Component
{
    public TextLabel TitleLabel;
    public TextLabel ExplainLabel;
    public TextLabel CouponInputLabel;
    public TextInput CouponInput;
    public TextLabel YesButtonLabel;
    public TextLabel NoButtonLabel;
    public SceneObject YesButton;
    public SceneObject NoButton;

    public string Code => CouponInput.Value.Trim();

    public void Init()
    {
        TitleLabel.Text = StringTableManager.GetData(GeneralText.Coupon);
        ExplainLabel.Text = StringTableManager.GetData(GeneralText.EnterYourCouponCode);
        YesButtonLabel.Text = StringTableManager.GetData(GeneralText.Confirm);
        NoButtonLabel.Text = StringTableManager.GetData(GeneralText.Cancel);
        ClearCode();
        // The window runs Init during its first opening, after activating the panel, so it must
        // activate the panel again afterwards.
        Owner.Active = false;
    }

    public void ClearCode()
    {
        CouponInput.Value = "";
        CouponInputLabel.Text = "";
    }
}
