/*
 * Pins down the exact JSON text of saved records and the rules for reading it back. Filled
 * supplies one record with a value in every kind of field, and Q lets expected text be written
 * with single quotes. Writing replaces nulls by empty or default values. Reading treats absent
 * objects and absent numbers differently, which the last two tests separate.
 */
using System.Globalization;
using System.Numerics;
using R3;
using Verdance.Engine;

namespace Verdance.Toolkit.Tests.Saves;

public class JsonFormTests
{
    /// <summary>Expected JSON written with single quotes, for legibility.</summary>
    private static string Q(string text) => text.Replace('\'', '"');

    /// <summary>
    /// Builds a new record on each call, so no test sees another's changes. Ticks is above 2 to the
    /// power 53, so passing it through a double would lose its last digit.
    /// </summary>
    private static SampleRecord Filled() => new()
    {
        Version = 7,
        Ticks = 638_000_000_000_000_001,
        Ratio = 1.5f,
        Done = true,
        Season = Season.Autumn,
        Title = "Iğdır ısı",
        Numbers = [1, -2],
        Home = new Place { Name = "Bay", Position = new Vector2(0.25f, -3f) },
        Places = [new Place { Name = "Isle" }],
        Tint = new Color(1f, 0.5f, 0f, 1f),
        Spot = new Vector3(1, 2, 3),
        Enabled = new ReactiveProperty<bool>(true),
        Secret = 5,
    };

    [Fact]
    public void Writes_saved_fields_in_declaration_order_base_first_and_leaves_out_the_rest()
    {
        // Enumerations are written as numbers, a reactive property as an object with one value,
        // and letters such as ğ and ı without escapes. Whole floats have no decimal part: -3f is
        // -3.
        Assert.Equal(
            Q("{'Version':7,'Ticks':638000000000000001,'Ratio':1.5,'Done':true,'Season':2,'Title':'Iğdır ısı','Numbers':[1,-2],")
            + Q("'Home':{'Name':'Bay','Position':{'x':0.25,'y':-3}},'Places':[{'Name':'Isle','Position':{'x':0,'y':0}}],")
            + Q("'Tint':{'r':1,'g':0.5,'b':0,'a':1},'Spot':{'x':1,'y':2,'z':3},'Enabled':{'value':true},'secret':5}"),
            SaveJson.Write(Filled()));
    }

    [Fact]
    public void Absent_values_are_written_as_empty_and_defaults_never_as_null()
    {
        // A null list element is written as a new Place named "home", and a null reactive property
        // as one holding false. Version 3 is the record's own initial value.
        var record = new SampleRecord { Places = [null!], Enabled = null };

        Assert.Equal(
            Q("{'Version':3,'Ticks':0,'Ratio':0,'Done':false,'Season':0,'Title':'','Numbers':[],")
            + Q("'Home':{'Name':'home','Position':{'x':0,'y':0}},'Places':[{'Name':'home','Position':{'x':0,'y':0}}],")
            + Q("'Tint':{'r':0,'g':0,'b':0,'a':0},'Spot':{'x':0,'y':0,'z':0},'Enabled':{'value':false},'secret':0}"),
            SaveJson.Write(record));
    }

    /// <summary>
    /// German writes a decimal comma, which would break 1.5 in JSON, and Turkish has its own casing
    /// of i.
    /// </summary>
    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    public void The_text_is_the_same_under_every_culture(string culture)
    {
        var invariant = WriteUnder(CultureInfo.InvariantCulture);

        Assert.Equal(invariant, WriteUnder(CultureInfo.GetCultureInfo(culture)));
    }

    private static string WriteUnder(CultureInfo culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return SaveJson.Write(Filled());
        }
        finally
        {
            // The culture outlives this method, so it is put back even when writing throws;
            // otherwise later code would run under it.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Reads_back_what_it_wrote()
    {
        var read = SaveJson.Read<SampleRecord>(SaveJson.Write(Filled()))!;

        // Comparing text alone would miss a member that is lost in the same way both times, so two
        // values are also checked directly.
        Assert.Equal(SaveJson.Write(Filled()), SaveJson.Write(read));
        Assert.True(read.Enabled!.Value);
        Assert.Equal(5, read.Secret);
    }

    [Fact]
    public void Reads_members_in_any_order_ignores_unknown_ones_and_leaves_missing_numbers_at_zero()
    {
        // Unknown members are skipped at every depth: the nested object at the top and the z
        // inside Position.
        var read = SaveJson.Read<SampleRecord>(
            Q("{'Season':1,'Unknown':{'deep':[1,2]},'Home':{'Position':{'y':2,'x':1,'z':9}},'Ticks':-1}"))!;

        Assert.Equal(Season.Summer, read.Season);
        Assert.Equal(-1, read.Ticks);
        Assert.Equal(new Vector2(1, 2), read.Home!.Position);
        // The record's own initial values are not applied to members the text lacks.
        Assert.Equal(0, read.Version);
        Assert.Equal(0, read.Hidden);
    }

    /// <summary>
    /// The three texts lack the members, hold them as null, and hold them in part. In the last, the
    /// null list element is dropped, and Home is present but still takes the name "home".
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{'Title':'new','Places':null,'Home':null,'Enabled':null}")]
    [InlineData("{'Places':[null],'Home':{'Position':{'x':1,'y':2}}}")]
    public void A_member_the_text_lacks_or_holds_as_null_takes_what_a_new_record_has_and_numbers_still_read_zero(string text)
    {
        var read = SaveJson.Read<Session>(Q(text))!;

        Assert.Equal("new", read.Title);
        Assert.Empty(read.Places);
        Assert.Equal("home", read.Home.Name);
        Assert.True(read.Enabled.Value);
        Assert.Equal(0, read.Count);
    }
}
