namespace Thistlecrown.Client;

/// <summary>The countdown to the next key or ticket. It only shows the time: the server alone adds to the count.</summary>
public class RechargeTimer
{
    /// <summary>The count at which recharging stops.</summary>
    public ulong Ceiling { get; set; }

    /// <summary>Seconds for each unit.</summary>
    public int Term { get; set; }

    /// <summary>When the current interval began.</summary>
    public DateTime Start { get; set; }

    public double SecondsLeft { get; private set; }

    public void Update(DateTime now, ulong count)
    {
        if (count >= Ceiling)
        {
            SecondsLeft = 0;
            return;
        }

        SecondsLeft = Term - (now - Start).TotalSeconds;
        if (SecondsLeft < 0) Start = now;
    }
}
