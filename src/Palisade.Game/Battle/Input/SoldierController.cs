/*
 * Runs a drag from press to drop, polled each frame in the idle scene. Press finds a soldier by
 * its mask or body, Hold lifts it and switches the plane's collider on, OnDrag moves it to the
 * point the pointer hits, and Release lets it fall and passes it to Drop. A drag is live only
 * while colliderEnable is true; _soldierAi alone does not prove it, as it outlasts a cancelled
 * drag until the next press. MouseUp is the cancel path and sets _isMouseUp, so that the release
 * which follows drops nothing.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>The drag plane: lets the player pick a soldier up and drop it to move, merge, swap or discard it.</summary>
public sealed partial class SoldierController : Component
{
    private const float PickReach = 100f;
    private const float PlaneReach = 10000f;

    // The messages that tell the HUD's bin about the held soldier.
    private const string MayDiscard = "0";
    private const string DragEnded = "1";
    private const string MayNotDiscard = "3";

    private SoldierAI? _soldierAi;
    private SoldierAI? _lastSoldierAi;
    private Vector3 _origin;
    private bool _isMouseUp;
    private bool _colliderEnable;

    /// <summary>The camp's soldier input; none on a stage.</summary>
    public static SoldierController? sharedInstance => Host.Current.Find<SoldierController>().OrNull();

    /// <summary>True while a soldier is dragged; only then does the plane catch rays.</summary>
    public bool colliderEnable
    {
        get => _colliderEnable;
        set => Object.Get<BoxCollider>().Enabled = _colliderEnable = value;
    }

    /// <summary>The soldier that was released last.</summary>
    public SoldierAI? GetSoldier() => _lastSoldierAi;

    /// <summary>The soldier that is held.</summary>
    public SoldierAI? GetSoldierAi() => _soldierAi;

    /// <summary>Breaks a drag off: the soldier falls back to where it was picked up.</summary>
    public void MouseUp()
    {
        // OnFrame calls this on every frame while a window is open. The flag lets only the first
        // call act, so the hint delay is not restarted each time; Press and Release clear it.
        if (_isMouseUp) return;

        _isMouseUp = true;
        RestartHintDelay();
        if (!colliderEnable) return;

        colliderEnable = false;
        Hud.Present().Isdrag = false;
        if (_soldierAi is not { } soldier) return;

        LetFall(soldier);
        soldier.soldierAiData.Target = _origin;
    }

    /// <summary>Calls an absent soldier back to its slot at once. Answers none when it cannot be taken now.</summary>
    public SoldierAI? GetSoldierByMask(string identify)
    {
        if (Soldiers.Get(identify) is not { } soldier)
        {
            // A mask without a soldier has nobody to recall, so it is just removed.
            SoldierMaskController.DeleteSoldierMask(identify);
            return null;
        }

        // Refused before anything is changed, so the soldier keeps its mask and its present task.
        if (IsOutOfReach(soldier)) return null;

        var data = soldier.soldierAiData;
        Interrupt(data);
        soldier.Position = data.Target = Slots.PositionOf(soldier.SoldierInfo.Index);
        data.IsOutSideAttack = 0;
        data.WaitForAttack = false;
        soldier.soldierAnimatorController.IsInAttack = false;
        soldier.ChangeAniState(SoldierAnimationType.Idle);
        data.ClearMoveList();
        soldier.RemoveBossPoint();
        SoldierMaskController.DeleteSoldierMask(identify, soldier.ConfigId);
        return soldier;
    }

    public void BossDieWin()
    {
        Sounds.PlayEffect(SoundName.cheer);
        foreach (var soldier in Soldiers.GetSoldierWithOutCollect()) soldier.soldierAiData.IsWin = true;
    }

    public void BossFailFly()
    {
        foreach (var soldier in Soldiers.soldierAis)
        {
            // Only soldiers at 0 are set flying. One that Interrupt has put at -1 keeps that
            // value.
            if (soldier.soldierAiData.IsAttackFly == 0) soldier.soldierAiData.IsAttackFly = 2;
        }
    }

    protected override void OnCreated() => Host.Set(this);

    protected override void OnStart()
    {
        ChangeTimeColor();
        // The field is false already, but the setter also switches the BoxCollider off.
        colliderEnable = false;
        WatchCollector(Slots.LeftCollector);
        WatchCollector(Slots.RightCollector);
    }

    protected override void OnFrame()
    {
        if (Bootstrap.CurSceneName != SceneName.IdleScene) return;

        if (Windows.IsOpenAnyNoPeatWindows())
        {
            MouseUp();
            return;
        }

        if (!Tutorial.isFirstPurchase && !Tutorial.isCompleted) return;

        MouseClickCheck();
        OnDrag();
        // Skipped while a hint shows: with nothing held this clears every mark, and the hinted
        // pair would lose theirs on the next frame.
        if (!_markShowTips) MarkMergePartners();
    }

    private static bool IsOutOfReach(SoldierAI soldier) =>
        soldier.lockIndex || soldier.soldierAiData.FirstAirborne || soldier.soldierAiData.IsLeaving;

    /// <summary>Cuts a cheer or a knock-back short.</summary>
    private static void Interrupt(SoldierAIData data)
    {
        if (data.IsWin) data.IsRefreshWin = true;
        if (data.IsAttackFly > 0) data.IsAttackFly = -1;
    }

    private static void LetFall(SoldierAI soldier)
    {
        soldier.soldierAiData.Struggle = false;
        soldier.soldierAiData.Airborne = true;
    }

    /// <summary>
    /// Answers only a soldier that has no route left and is not out attacking. A collector at work
    /// is refused too, so a press reaches it through its mask alone.
    /// </summary>
    private static SoldierAI? PickByBody(SceneObject body)
    {
        if (body.Tag != TagAndLayerHelper.TAG_SOLDIER || body.Find<SoldierAnimatorController>() is not { } figure) return null;
        if (Soldiers.Get(figure.Identify) is not { } soldier || IsOutOfReach(soldier)) return null;

        var data = soldier.soldierAiData;
        if (data.collect && Slots.IsCollector(soldier.SoldierInfo.Index)) return null;

        Interrupt(data);
        return data.MoveList.Count > 0 || data.IsOutSideAttack > 0 ? null : soldier;
    }

    /// <summary>
    /// The order matters when several of these fall in one frame: a quick tap is picked up before
    /// it is released, and a cancel sets _isMouseUp before Release reads it.
    /// </summary>
    private void MouseClickCheck()
    {
        var input = Host.Input;
        if (input.WentDown) Press();
        if (input.WasCancelled) MouseUp();
        if (input.WentUp) Release();
    }

    private void OnDrag()
    {
        // Only what the window shows is field: beyond its top edge the soldier would stand past the camp's back.
        if (colliderEnable && PointerRay.CastInWindow(Layer.Touch, PlaneReach) is { } hit) _soldierAi?.gameObject?.Position = hit.Point;
    }

    private void Press()
    {
        _soldierAi = null;
        _isMouseUp = false;
        EndHint();

        // The mask is tried first. If one is hit but its soldier cannot be recalled, the press
        // ends there and no body is tried.
        if (PointerRay.Cast(Layer.SoldierMask, PickReach)?.Object.Find<SoldierMaskController>() is { } mask)
        {
            if (GetSoldierByMask(mask.Identify) is { } recalled) Hold(recalled, mask.Object.Position);
        }
        else if (PointerRay.Cast(Layer.Soldier, PickReach)?.Object is { } body && PickByBody(body) is { } soldier)
        {
            Hold(soldier, body.Position);
        }
    }

    private void Hold(SoldierAI soldier, Vector3 origin)
    {
        var data = soldier.soldierAiData;
        _soldierAi = soldier;
        data.Struggle = true;
        soldier.m_Self.Forward = Vector3.Back;
        data.Attack = false;
        _origin = origin;
        colliderEnable = true;
        // Only a collector still marked as working reports TakenOff, and the mark is cleared
        // first, so handlers already see it as idle.
        if (data.collect && Slots.IsCollector(soldier.SoldierInfo.Index))
        {
            data.collect = false;
            Slots.StatusEventOf(soldier.SoldierInfo.Index).Raise(CollectStatus.TakenOff);
        }

        // CanDiscard judges _soldierAi, so this has to come after the field is set above.
        if (CanDiscard()) Hud.Present().Isdrag = true;
        TellBin();
    }

    private void Release()
    {
        Hud.Present().Isdrag = false;
        // Sent after every release, even one that held nothing. The wait puts it behind Drop,
        // which runs within this call and may still raise its own message to the bin.
        After(Wait.FixedStep, () => CustomEventType.SoldierCanDelete.Raise(DragEnded));
        if (_isMouseUp)
        {
            _isMouseUp = false;
            return;
        }

        RestartHintDelay();
        var wasDragging = colliderEnable;
        // The plane must be off before Drop casts its rays: it answers on Layer.Touch, where Drop
        // looks for the bin, and could be hit instead. The old value is kept above because this
        // line erases it.
        colliderEnable = false;
        if (!wasDragging || _soldierAi is not { } soldier) return;

        _lastSoldierAi = soldier;
        LetFall(soldier);
        Drop(soldier);
    }

    /// <summary>
    /// With the tutorial done and Player.UnlockLevel at 12, a held level 6 soldier without an equal
    /// sends MayDiscard, while level 7 sends MayNotDiscard, because the level must be below 12 - 5.
    /// </summary>
    private void TellBin() => CustomEventType.SoldierCanDelete.Raise(CanDiscard() ? MayDiscard : MayNotDiscard);
}
