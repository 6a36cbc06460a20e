using static Palisade.Game.BattleServices;

namespace Palisade.Dev;

/// <summary>A keen player who watches no advert.</summary>
/// <remarks>It makes one move at a time from what it finds, so anything may interrupt it.</remarks>
internal sealed class Bot
{
    private const double SecondsBetweenMoves = 0.5;

    private readonly Hand _hand;
    private readonly PanelMoves _panels;
    private readonly CampMoves _camp;
    private readonly StageMoves _stages;
    private readonly DragonMoves _dragons;

    public Bot(Hand hand)
    {
        _hand = hand;
        (_stages, _dragons) = (new StageMoves(hand), new DragonMoves(hand));
        (_panels, _camp) = (new PanelMoves(hand, _dragons), new CampMoves(hand));
    }

    private GameDriver Game => _hand.Game;

    public void BeginVisit() => _stages.BeginVisit();

    public void Move()
    {
        Game.Wait(SecondsBetweenMoves);
        if (Windows.IsVisibleWindow<UIGuidelines>())
        {
            // A pop-up can lie over the guide as well as under it.
            if (!_panels.Answer() && Game.IsGuideWaiting) ObeyGuide();
        }
        else if (PanelMoves.Frontmost is not null)
        {
            _panels.Answer();
        }
        else if (Bootstrap.CurSceneName == SceneName.RankScene)
        {
            _stages.Play();
        }
        else if (Bootstrap.CurSceneName == SceneName.IdleScene && Tutorial.isCompleted && Hud is { isShow: true } hud)
        {
            PlayCamp(hud.mainView);
        }
    }

    private void ObeyGuide()
    {
        _hand.Record.Tell("obey the guide");
        Game.ObeyGuide();
    }

    private void PlayCamp(View hud)
    {
        var hasMoved = _dragons.UseSkill(hud) || _camp.Merge() || _camp.Mine() || _panels.OpenOne(hud) || _dragons.Visit(hud)
            || _stages.Enter(hud) || _camp.MakeRoom() || _camp.Buy(hud) || _camp.Challenge(hud);
        if (!hasMoved) _camp.Cheer();
    }
}
