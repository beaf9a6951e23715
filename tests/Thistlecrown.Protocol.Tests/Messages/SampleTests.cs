/*
 * Checks that Samples fills each supported field at every depth, and that a type it can't fill is
 * refused with its full path. The private records below are only shapes for its reflection to
 * walk.
 */
namespace Thistlecrown.Protocol.Tests;

#pragma warning disable CS0649 // The samples fill these fields by reflection.

/// <summary>The values that the message tests send: a new field's type either gets one or is named.</summary>
public class SampleTests
{
    [Fact]
    public void Every_type_that_the_wire_carries_gets_a_value_and_any_other_is_named()
    {
        var samples = new Samples(4);
        var filled = Assert.IsType<Carried>(samples.Of(typeof(Carried), "Carried"));
        var failure = Assert.Throws<NotSupportedException>(() => samples.Of(typeof(Uncarried), "Name.stReq"));

        // A skipped number would still be zero, so zero is what must not appear. The fixed seed
        // makes each run draw the same values.
        Assert.DoesNotContain(0d, new double[] { filled.kSigned, filled.kShort, filled.kLetter, filled.kWide, filled.kInner.kSigned });
        Assert.StartsWith("Name.stReq.kInner.kAmount is a System.Decimal", failure.Message);
    }

    private sealed class Carried : IWireRecord
    {
        public long kSigned;
        public short kShort;
        public char kLetter;
        public double kWide;
        public Held kInner = null!;
    }

    private sealed class Held : IWireRecord
    {
        public long kSigned;
    }

    private sealed class Uncarried : IWireRecord
    {
        public Inner kInner = null!;
    }

    private sealed class Inner : IWireRecord
    {
        public decimal kAmount;
    }
}
