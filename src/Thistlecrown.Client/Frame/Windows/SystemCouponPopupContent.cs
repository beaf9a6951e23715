namespace Thistlecrown.Client;

/// <summary>The panel of the message box in which a coupon code is typed.</summary>
public sealed class SystemCouponPopupContent : Component
{
    private const int TitleText = 2687;
    private const int ExplanationText = 2693;
    private const int RedeemText = 3484;
    private const int CancelText = 3;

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
        TitleLabel.Text = StringTableManager.GetData(TitleText);
        ExplainLabel.Text = StringTableManager.GetData(ExplanationText);
        YesButtonLabel.Text = StringTableManager.GetData(RedeemText);
        NoButtonLabel.Text = StringTableManager.GetData(CancelText);
        ClearCode();
        Owner.Active = false;
    }

    public void ClearCode()
    {
        CouponInput.Value = "";
        CouponInputLabel.Text = "";
    }
}
