/*
 * Spends energy on a soldier picked by dragging, and grants the energy that drops on the field.
 * OnDragMove highlights the soldier under the pointer and keeps its index, and OnDragEnd takes
 * that mark away and either pays for the boost or opens the energy purchase panel. EnergyDrop
 * works apart from the drag.
 */
using System.Globalization;
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// Spending energy on a soldier by dragging onto it. No control of either layout is bound to these.
public sealed partial class UIMainPanelController
{
    private const int NoSoldier = -1;
    private const int BoostCost = 100;

    private readonly List<SceneObject> particleMoveList = [];
    private int _soldierIndex = NoSoldier;

    private Shape partical => field ??= mainView.Shape("partical");

    /// <summary>
    /// Looked up anew at each read, so it is null without a mark and also when the roster no longer
    /// has a soldier at that index.
    /// </summary>
    private SoldierAI? MarkedSoldier =>
        _soldierIndex != NoSoldier && Roster.GetWithIndex(_soldierIndex) is { } info ? Soldiers.Get(info.Identify) : null;

    public void OnLongPress(PointerEvent context)
    {
    }

    public void OnDragMove()
    {
        // Must come before the index changes, since MarkedSoldier finds the old highlight through
        // it.
        MarkedSoldier?.soldierAnimatorController.ClearMaterialPropertyBlock();
        var under = PointerRay.Cast(Layer.Soldier, 10000f)?.Object;
        // If the ray hits nothing, no candidate matches and the mark is cleared.
        var soldier = Soldiers.soldierAis.Find(candidate => under?.IsWithin(candidate.m_Self) == true);
        _soldierIndex = soldier?.SoldierInfo.Index ?? NoSoldier;
        soldier?.soldierAnimatorController.SetMaterialPropertyBlock();
    }

    public void OnDragEnd()
    {
        // Read before the index is reset, after which MarkedSoldier would be null.
        var soldier = MarkedSoldier;
        _soldierIndex = NoSoldier;
        if (soldier is null) return;

        soldier.soldierAnimatorController.ClearMaterialPropertyBlock();
        // Exactly 100 is enough; at 99 the purchase panel opens and nothing is spent.
        if (Wallet.Energy < BoostCost)
        {
            OpenPanel<UIEnergyBuy>(WindowService.DEFINE_ENERGYBUY, canOverlap: true);
            return;
        }

        Wallet.Energy -= BoostCost;
        soldier.EneryStatus(5f, 5f);
        TrackEvent.Event("UsageEnergy");
    }

    /// <summary>Shows and grants one energy, dropped at the world position "x,y,z" of the message.</summary>
    public void EnergyDrop(CustomEventArgs args)
    {
        if (!Tutorial.isOpenEnergyFunc) return;

        // "1.5,0,-2" becomes the point (1.5, 0, -2). The invariant culture keeps the point as the
        // decimal sign on every device; a part that is no number throws.
        var numbers = args.message.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture));
        partical.Position = PositionHelper.WorldToUiPoint(new Vector3([.. numbers]));
        ShowOnHud("fx_violent_01");
        if (ShowOnHud("fx_violent_02") is { } trail) particleMoveList.Add(trail);
        Wallet.AutoAddEnergy(1);
    }

    private SceneObject? ShowOnHud(string effectName)
    {
        // A missing effect is skipped, and EnergyDrop still grants the energy.
        if (Particles.GetParticle(effectName, AssetsBundles.Effect) is not { } effect) return null;

        partical.Holder = UIWraperService.sharedInstance.GetWrapper(effect, mainView);
        effect.SetActive(true);
        return effect;
    }
}
