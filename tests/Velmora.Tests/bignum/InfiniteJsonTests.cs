/*
 * Pins the JSON form of Infinite, which saved data depends on. Writing is checked against literal
 * text, so a renamed, added or reordered key fails here, and reading is checked by round trips and
 * by hand-written records. A record lacking its digit or its groups must be reported as an error
 * and not read as zero.
 */
using Newtonsoft.Json;
using Platform;

namespace Velmora.Tests.Bignum;

public class InfiniteJsonTests
{
    /// <summary>
    /// Holds a big number both as a direct field and as list elements, so the round trip covers
    /// both places.
    /// </summary>
    sealed class Wallet
    {
        public Infinite gold;
        public List<Infinite> history = new();
    }

    [Fact]
    public void The_saved_form_has_exactly_the_stored_keys()
    {
        Assert.Equal(
            "{\"currentDigit\":2,\"values\":{\"_val1\":1,\"_val2\":234,\"_val3\":500,\"_val4Ex\":0,\"_val5Ex\":0,\"Length\":5},\"IsEmpty\":false}",
            Json.Serialize("1,234.5".ToInfinite()));
        // Zero is written with the same keys as any other value, not as null or an empty object.
        Assert.Equal(
            "{\"currentDigit\":0,\"values\":{\"_val1\":0,\"_val2\":0,\"_val3\":0,\"_val4Ex\":0,\"_val5Ex\":0,\"Length\":5},\"IsEmpty\":true}",
            Json.Serialize(default(Infinite)));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("0.25")]
    [InlineData("1,234.5")]
    [InlineData("123,456,789,012.345")]
    [InlineData("1,000,000,000,000,000,000,000")]
    public void Values_survive_a_round_trip_inside_saved_data(string text)
    {
        var wallet = new Wallet { gold = text.ToInfinite(), history = { new Infinite(7), text.ToInfinite() } };
        var read = Json.Deserialize<Wallet>(Json.Serialize(wallet))!;
        Assert.Equal(wallet.gold, read.gold);
        Assert.Equal(wallet.history, read.history);
    }

    [Fact]
    public void Max_survives_a_round_trip() =>
        Assert.Equal(Infinite.Max, Json.Deserialize<Infinite>(Json.Serialize(Infinite.Max)));

    [Fact]
    public void Reading_takes_only_the_digit_and_the_groups()
    {
        // IsEmpty and Length are written for readers of the file; what they say is not read back.
        var value = Json.Deserialize<Infinite>(
            "{\"currentDigit\":3,\"values\":{\"_val1\":1,\"_val2\":500,\"_val3\":0,\"_val4Ex\":0,\"_val5Ex\":0,\"Length\":9},\"IsEmpty\":true,\"extra\":1}");
        // The shape comes from the digit and groups alone: the record's Length of 9 still gives
        // five groups, and its IsEmpty of true does not make 1,500,000 empty.
        Assert.Equal("3 [1, 500, 0, 0, 0]", Inf.Shape(value));
        Assert.False(value.IsEmpty);
        Assert.Equal(5, value.IntArr.Length);
    }

    [Theory]
    [InlineData("{\"values\":{\"_val1\":1}}", "currentDigit")]
    [InlineData("{\"currentDigit\":1}", "values")]
    public void A_record_without_digit_or_groups_is_a_reading_error(string json, string missing)
    {
        // ThrowsAny also accepts types derived from JsonException. The message must name the
        // missing key, and TryDeserialize must pass that name on in its error even when the record
        // is nested in a wallet.
        Assert.Contains(missing, Assert.ThrowsAny<JsonException>(() => Json.Deserialize<Infinite>(json)).Message);
        Assert.False(Json.TryDeserialize<Wallet>("{\"gold\":" + json + "}", out _, out string error));
        Assert.Contains(missing, error);
    }
}
