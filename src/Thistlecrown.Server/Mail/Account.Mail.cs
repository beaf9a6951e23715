using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Thistlecrown.Server;

public sealed partial class Account
{
    /// <summary>How long a letter waits in the box before it is thrown away.</summary>
    public static readonly TimeSpan LetterLife = TimeSpan.FromDays(30);

    /// <summary>The account's mail box, whose letters lie in rows of their own.</summary>
    public Mailbox Mailbox
    {
        get
        {
            var mailbox = Part<Mailbox>();
            mailbox.Letters ??= new LetterRows(World.Database, Number);
            return mailbox;
        }
    }

    /// <summary>
    /// Posts one letter for each prize, for rewards that the client does not credit itself, and lights the player's mail mark. The
    /// prizes are granted only when the player collects the letters.
    /// </summary>
    /// <param name="kind">Why the letters were sent.</param>
    /// <param name="prizes">What they carry, one prize to a letter; a prize of nothing is left out.</param>
    /// <param name="from">The sender's name; empty lets the mail box name the sender by the kind.</param>
    public IReadOnlyList<Letter> Mail(_enMailCreateType kind, IEnumerable<Prize> prizes, string from = "") =>
        Post(kind, prizes, from, title: 0, sender: 0);

    /// <summary>Draws a reward set and posts what it gives, one letter to a prize, under the set's own title and sender.</summary>
    public IReadOnlyList<Letter> Mail(_enMailCreateType kind, RewardId reward, string from = "") =>
        Post(kind, Rewards.Draw(reward, World.Random), from, Rewards.MailTitleOf(reward), Rewards.MailSenderOf(reward));

    private List<Letter> Post(_enMailCreateType kind, IEnumerable<Prize> prizes, string from, int title, int sender)
    {
        var posted = new List<Letter>();
        foreach (var prize in prizes.Where(prize => prize.Count > 0))
        {
            var letter = new Letter
            {
                Key = Mailbox.NextKey++, Kind = kind, From = from, Title = title, Sender = sender, Prize = prize, SentAt = World.Now,
                ExpiresAt = World.Now + LetterLife,
            };
            Mailbox.Letters.Add(letter);
            posted.Add(letter);
        }

        if (posted.Count > 0) Notify.Mail.MailAlram(new _stMailAlramAck());
        return posted;
    }

}

/// <summary>The letters that wait for one account.</summary>
public sealed class Mailbox
{
    /// <summary>The key of the next letter; keys are never used twice.</summary>
    public ulong NextKey = 1;

    /// <summary>The letters, oldest first.</summary>
    [JsonIgnore]
    [AllowNull]
    public LetterRows Letters { get; internal set; }

    /// <summary>Throws away the letters that have expired.</summary>
    public void DropExpired(DateTime now) => Letters.DropExpired(now);
}

/// <summary>One letter and what it carries.</summary>
public sealed class Letter
{
    public ulong Key;

    public _enMailCreateType Kind;

    /// <summary>The sender's name, or empty for the game itself.</summary>
    public string From = "";

    /// <summary>The text of the title, or 0 to title the letter by its kind.</summary>
    public int Title;

    /// <summary>The text that names the sender when <see cref="From"/> is empty, or 0 to name the sender by the kind.</summary>
    public int Sender;

    public Prize Prize = null!;

    public DateTime SentAt;

    public DateTime ExpiresAt;
}
