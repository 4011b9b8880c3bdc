/*
 * Checks the small key types that wrap an int id for effects, sounds, scenes, events and the like.
 * The tests cover conversion to and from int, printing, equality and hashing, and the JSON form,
 * which is the bare number. KeyRow holds several key types side by side for the serialisation
 * tests. The last test covers StringDropdown, whose conversion to string goes through its
 * overridable GetKey.
 */
using Newtonsoft.Json;
using Platform;
using Velmora.Effect;
using Velmora.EventSystem;
using Velmora.Match;
using Velmora.SceneTransition;
using Velmora.Sound;
using Velmora.StatusEffect;

namespace Velmora.Tests.Framework;

public class IntKeyTests
{
    /// <summary>
    /// The declaration order of these fields is the property order in the exact JSON text that a
    /// test below compares, so moving a field breaks that test.
    /// </summary>
    sealed class KeyRow
    {
        public EffectKey effect;
        public SfxType sfx;
        public BgmType bgm;
        public SceneType scene;
        public TransitionType transition;
        public PropType prop;
        public StatusEffectType statusEffect;
        public ActionType action;
        public List<SfxType> sfxList = new();
    }

    /// <summary>
    /// The ids include zero, negatives and int.MinValue, so a key may neither clamp nor reject a
    /// value it does not know.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(2000000010)]
    [InlineData(int.MinValue)]
    public void Ints_convert_to_every_key_and_back_unchanged(int id)
    {
        Assert.Equal(id, (int)(EffectKey)id);
        Assert.Equal(id, (int)(SfxType)id);
        Assert.Equal(id, (int)(BgmType)id);
        Assert.Equal(id, (int)(SceneType)id);
        Assert.Equal(id, (int)(TransitionType)id);
        Assert.Equal(id, (int)(PropType)id);
        Assert.Equal(id, (int)(StatusEffectType)id);
        Assert.Equal(id, (int)(BeginType)id);
        Assert.Equal(id, (int)(ConditionType)id);
        Assert.Equal(id, (int)(ActionType)id);
    }

    [Fact]
    public void A_key_prints_its_id_in_invariant_decimal()
    {
        SceneType ingame = SceneType.Ingame;
        Assert.Equal(2000000010, (int)ingame);
        Assert.Equal("2000000010", ingame.ToString());
        // The named values of these keys are int constants. The cast makes the key's own ToString
        // run and not the one of int.
        Assert.Equal("-1", ((BgmType)BgmType.None).ToString());
        Assert.Equal("2000000000", ((SfxType)SfxType.UI_Normal).ToString());
    }

    [Fact]
    public void Effect_keys_compare_and_hash_by_id_and_only_with_effect_keys()
    {
        // A default key has id 0, which is also the id of EffectKey.None, so an unset effect field
        // already means no effect.
        EffectKey none = default;
        Assert.Equal(0, none.ID);
        Assert.True(none == EffectKey.None);
        Assert.Equal(0, none.GetHashCode());

        EffectKey five = 5, otherFive = 5;
        Assert.True(five == otherFive);
        Assert.False(five != otherFive);
        Assert.True(five.Equals((object)otherFive));
        // The cast to object stops the compiler from converting 5 into an EffectKey. Equals then
        // receives a boxed int and must answer false, as it must for another key type with the
        // same id.
        Assert.False(five.Equals((object)5));
        Assert.False(five.Equals((object)(SfxType)5));
        Assert.True(five != (EffectKey)6);
    }

    [Fact]
    public void Status_effect_types_compare_by_id_and_the_two_poison_spellings_are_one_key()
    {
        StatusEffectType poison = StatusEffectType.Poison, poision = StatusEffectType.Poision;
        Assert.True(poison == poision);
        Assert.Equal(poison, poision);
        Assert.Equal(5, ((StatusEffectType)5).GetHashCode());
        Assert.False(((StatusEffectType)5).Equals((object)5));
        var byType = new Dictionary<StatusEffectType, string> { [StatusEffectType.Frozen] = "frozen" };
        // Frozen has id 4, so a key built from the raw number must find the entry stored under the
        // named one. That needs both Equals and GetHashCode to depend on the id alone.
        Assert.Equal("frozen", byType[(StatusEffectType)4]);
    }

    [Fact]
    public void Music_none_is_minus_one_so_the_default_key_is_neither_none_nor_a_track()
    {
        // The default id is 0 while None is -1. A music field that was never set therefore does
        // not compare as None, and code must set None explicitly to mean silence.
        BgmType unset = default;
        Assert.Equal(-1, BgmType.None);
        Assert.NotEqual(BgmType.None, unset.ID);
        Assert.DoesNotContain(unset.ID, new[] { BgmType.Ingame, BgmType.Lobby, BgmType.Shop, BgmType.FinalCharge, BgmType.Victory });
    }

    [Fact]
    public void Event_keys_name_their_event_kind()
    {
        // The number 3 is used for both a begin and a condition key, so the event kind comes from
        // the key's type and not from its id.
        Assert.Equal(EventType.Begin, ((BeginType)3).GetEventType());
        Assert.Equal(EventType.Condition, ((ConditionType)3).GetEventType());
        Assert.Equal(EventType.Action, ((ActionType)ActionType.다이얼로그).GetEventType());
        Assert.Equal((BeginType)3, (BeginType)3);
    }

    [Fact]
    public void Data_stores_keys_as_bare_ints()
    {
        var row = new KeyRow
        {
            effect = 18, sfx = 7, bgm = BgmType.None, scene = SceneType.Lobby, transition = TransitionType.Default,
            prop = 3, statusEffect = StatusEffectType.Slow, action = ActionType.다이얼로그, sfxList = { 1, 2000000000 },
        };

        var json = Json.Serialize(row);
        var read = Json.Deserialize<KeyRow>(json)!;

        Assert.Equal("""{"effect":18,"sfx":7,"bgm":-1,"scene":2000000000,"transition":2000000000,"prop":3,"statusEffect":2000000010,"action":2000000000,"sfxList":[1,2000000000]}""", json);
        // Writing the read row again must give the same text, which shows that no field lost or
        // changed its id on the way in.
        Assert.Equal(json, Json.Serialize(read));
    }

    /// <summary>
    /// The refused forms are an object, a quoted number, a fraction and 3000000000, which is above
    /// the int maximum of 2147483647. The error must name the key type so that the faulty field can
    /// be found.
    /// </summary>
    [Theory]
    [InlineData("""{"sfx":{"ID":5}}""")]
    [InlineData("""{"sfx":"5"}""")]
    [InlineData("""{"sfx":5.5}""")]
    [InlineData("""{"sfx":3000000000}""")]
    public void Keys_in_any_other_json_form_are_refused(string json)
    {
        Assert.False(Json.TryDeserialize<KeyRow>(json, out _, out var error));
        Assert.Contains("SfxType", error);
    }

    /// <summary>
    /// Changes only GetKey, so the test can tell whether the string conversion calls the override
    /// or reads the stored key directly.
    /// </summary>
    sealed class UpperDropdown(string key) : StringDropdown(key)
    {
        public override string? GetKey => key?.ToUpperInvariant();
    }

    [Fact]
    public void A_string_dropdown_converts_to_the_key_its_class_answers()
    {
        Assert.Equal("plain", (string?)new StringDropdown("plain"));
        Assert.Equal("LOUD", (string?)new UpperDropdown("loud"));
        // The conversion operator receives null here and must return null, not read GetKey on it.
        Assert.Null((string?)(StringDropdown?)null);
    }
}
