using Velmora.Effect;
using Velmora.Projectile;

namespace Velmora.Tests.Battle;

/// <summary>
/// Whole stages with the real choices and panels at 1/60 s over the shipped tables and seeded draws, played by a
/// scripted player who kills every monster while the battle runs, takes the first card of every three-choice, uses
/// one refresh in the stage, and confirms every five-choice.
/// </summary>
public sealed class ChoiceStageTests
{
    /// <summary>The player's moves and what the battle showed, one line each.</summary>
    sealed class ScriptedPlayer(ChoiceWorld _choice)
    {
        public readonly List<string> log = new();
        /// <summary>Every card taken or confirmed, in order.</summary>
        public readonly List<ChoiceData> granted = new();
        bool isRefreshUsed;

        public void Step()
        {
            var three = UI_ThreeChoice_Manager.Instance!;
            if (three.IsActivate && !three.isSelecting && AreCardsShown(three)) PlayThreeChoice(three);
            var five = UI_Choice5_Manager.Instance!;
            if (five.IsActivate) PlayFiveChoice(five);
        }

        // Draws while the draw button shows, then confirms whatever was revealed.
        void PlayFiveChoice(UI_Choice5_Manager _panel)
        {
            if (_panel.drawBtnObj!.ActiveSelf)
            {
                Add("five draw");
                _panel.CallBtn_OnDraw_Func();
                return;
            }
            if (!_panel.confirmBtnObj!.ActiveSelf && !_panel.centerConfirmBtnObj!.ActiveSelf) return;
            Add($"five {string.Join(" ", _panel.currentCardList.Select(c => c.optionKey))}, confirm");
            granted.AddRange(_panel.currentCardList);
            _panel.CallBtn_OnConfirm_Func();
        }

        static bool AreCardsShown(UI_ThreeChoice_Manager _panel)
        {
            int count = 0;
            foreach (var card in _panel.choiceElemArr)
            {
                if (card.IsActivating || card.IsDeactivating) return false;
                if (card.IsActivate) count++;
            }
            return count > 0;
        }

        void PlayThreeChoice(UI_ThreeChoice_Manager _panel)
        {
            var cards = string.Join(" ", _panel.choiceElemArr.Where(c => c.IsActivate).Select(c => c.optionKey));
            if (!isRefreshUsed && _panel.refreshBtnDisableObj!.ActiveSelf)
            {
                isRefreshUsed = true;
                Add($"three {cards}, refresh");
                _panel.CallBtn_Refresh_Func();
                return;
            }
            var card = _panel.choiceElemArr[0];
            Add($"three {cards}, take {card.optionKey}");
            granted.Add(new ChoiceData(card.heroType, card.optionKey));
            _panel.choiceElemArr[0].CallBtn_OnSelect_Func();
        }

        void Add(string _line) => log.Add($"{_choice.world.Host.Engine.Time.FrameCount}: {_line}");
    }

    // Plays the stage to its end; the log ends with every unit's options.
    static List<string> Play(string _stageKey, int _seed, out ChoiceWorld _choice)
    {
        var choice = new ChoiceWorld(_stageKey: _stageKey, _seed: _seed, _heroSlotCount: 3, _ownedHeroes: [HeroType.Warrior, HeroType.Archer], _isPlaying: true);
        _choice = choice;
        var player = new ScriptedPlayer(choice);
        var hud = choice.Hud;
        for (int frame = 0; frame < 60 * 400 && !hud.IsIngameEnded; frame++)
        {
            // Scripted kills stand in for the units' shots: every monster on the field falls while the battle runs,
            // so the kills' experience brings the level-ups and the elite's death its five-choice.
            if (!choice.world.Ingame.IsPaused) choice.world.KillAll();
            player.Step();
            choice.world.Host.RunFrame();
        }
        Assert.True(hud.IsIngameEnded, "the stage did not end");
        Assert.Empty(choice.world.Log.Errors);
        // Every card granted reached its hero, in order; a new-hero card brought its hero in.
        foreach (var group in player.granted.GroupBy(c => c.heroType))
        {
            Assert.True(choice.Heroes.TryGetHeroClass_Func(group.Key, out var unit), $"{group.Key} never joined");
            Assert.Equal(group.Where(c => !c.optionKey.EndsWith("_New")).Select(c => c.optionKey), unit.GetSkillOptionDataList.Select(o => o.Key));
        }
        Assert.Contains(player.log, l => l.Contains("five"));
        Assert.Contains(player.log, l => l.Contains("refresh"));
        player.log.Add(string.Join(" ", choice.world.outgame.Events.Select(e => e.Key).Where(k => k.StartsWith("EventLog_Stage_V") || k.StartsWith("EventLog_Stage_D"))));
        foreach (var unit in choice.Heroes.GetActiveHeroClassList_Func())
            player.log.Add($"{unit.GetHeroType} grade {unit.GetCurrentGrade_Func()}: {string.Join(" ", unit.GetSkillOptionDataList.Select(o => o.Key))}");
        return player.log;
    }

    // The second stage's elite always hits the jackpot (with seed 3 a Warrior joins first and takes cards of it);
    // the third's is drawn card by card (with seed 4 two extra draws are won).
    [Theory]
    [InlineData("ST02", 3)]
    [InlineData("ST03", 4)]
    public void A_scripted_player_plays_a_stage_to_its_end_with_the_options_applied_and_one_seed_gives_one_log(string _stageKey, int _seed)
    {
        var first = Play(_stageKey, _seed, out var choice);
        using (choice)
        {
            choice.world.Exit();
            choice.world.Host.RunFrames(60);
            Assert.Empty(ProjectileSystem_Manager.Instance!.activeProjectileList);
            foreach (var key in new[] { Monster_Script.PoolingKeyStr, CharacterView_Script.PoolingKeyStr, DmgPrint_Script.PoolingKeyStr,
                         new EffectKey(EffectKey.MonsterDie).GetPoolingKey() })
                choice.world.AssertPoolFull(key);
        }
        var second = Play(_stageKey, _seed, out var again);
        again.Dispose();
        Assert.Equal(first, second);
    }
}
