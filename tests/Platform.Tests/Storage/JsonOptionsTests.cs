/*
 * Pins down the JSON form that JsonOptions.Records gives to fields, properties, enums and records.
 * The small types here mix those kinds of member, and the tests compare exact text when writing
 * and exact values when reading. A change in member order or strictness therefore shows up here.
 */
using System.Text.Json;
using Volkara.Platform.Storage;

namespace Volkara.Platform.Tests.Storage;

public sealed class JsonOptionsTests
{
    public enum Kind
    {
        None = -1,
        Fire = 2,
    }

    public class Mixed
    {
        public int a = 1;

        public int B { get; set; } = 2;

        public string c = "three";

        public int Total => a + B;

        public Kind D { get; init; } = Kind.Fire;

        public double e = 0.1;
    }

    public sealed class Derived : Mixed
    {
        public List<int> f = [7];

        public bool G { get; set; }
    }

    [Fact]
    public void Members_are_written_compactly_in_declaration_order_with_base_members_first()
    {
        // Total has no setter and comes after e, although it is declared before D. The enum is
        // written as its number, 2 for Fire.
        var json = JsonSerializer.Serialize(new Derived(), JsonOptions.Records);

        Assert.Equal("""{"a":1,"B":2,"c":"three","D":2,"e":0.1,"Total":3,"f":[7],"G":false}""", json);
    }

    public sealed record Row(int Id, string Name)
    {
        public int extra = 3;
    }

    [Fact]
    public void Positional_records_round_trip_with_their_parameters_first()
    {
        var json = JsonSerializer.Serialize(new Row(1, "a"), JsonOptions.Records);

        Assert.Equal("""{"Id":1,"Name":"a","extra":3}""", json);
        // Record equality also compares the extra field, so it must survive as 3.
        Assert.Equal(new Row(1, "a"), JsonSerializer.Deserialize<Row>(json, JsonOptions.Records));
    }

    [Fact]
    public void Reading_matches_names_exactly_ignores_unknown_members_and_keeps_defaults_for_absent_ones()
    {
        // The lower-case b must not overwrite B, and a, c and f are absent, so they keep their
        // initial values.
        var read = JsonSerializer.Deserialize<Derived>("""{"B":20,"b":99,"unknown":{"x":[1]},"D":-1,"e":1E-300}""", JsonOptions.Records)!;

        Assert.Equal((1, 20, "three", Kind.None, 1e-300, 7), (read.a, read.B, read.c, read.D, read.e, read.f.Single()));
    }

    [Theory]
    [InlineData("""{"a":"5"}""")]
    [InlineData("""{"e":"0.5"}""")]
    [InlineData("""{"e":"NaN"}""")]
    public void Numbers_are_read_strictly(string json)
    {
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Mixed>(json, JsonOptions.Records));
    }
}
