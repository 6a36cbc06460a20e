// The members below keep a signature or a field that the game's design gives them, though their code makes no use of it.
// Every such exception to the unused-code rules lives here, one line per member, with the reason.

using System.Diagnostics.CodeAnalysis;

// Unused parameters: the design fixes these signatures, and the argument has no effect.
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Whether the strike is a rage strike does not change its swing.",
    Scope = "member", Target = "~M:Palisade.Game.AI.SoldierAI.CloseAttackEffect(System.Boolean,System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The flag is passed by callers and changes nothing.",
    Scope = "member", Target = "~M:Palisade.Game.AI.SoldierAI.BuffStatus(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The flag is passed by callers and changes nothing.",
    Scope = "member", Target = "~M:Palisade.Game.AI.SoldierAI.DoubleBuff(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "A soldier arrives the same way at start-up and later.",
    Scope = "member", Target = "~M:Palisade.Game.AI.SoldierAI.NewSoldierStatus(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The special attack plays once, whatever the count.",
    Scope = "member", Target = "~M:Palisade.Game.SoldierAnimatorController.SpecialAttack(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The area attacks take a damage bonus that they do not apply.",
    Scope = "member",
    Target = "~M:Palisade.Game.CloseAttackService.CircleAttack(Palisade.Game.AI.SoldierAI,System.Int32,System.Numerics.Vector3,System.Single,System.Double)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The area attacks take a damage bonus that they do not apply.",
    Scope = "member",
    Target = "~M:Palisade.Game.CloseAttackService.HammerAttack(Palisade.Game.AI.SoldierAI,System.Int32,System.Numerics.Vector3,System.Single,System.Double)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Kept for callers to come; it returns the empty mask.",
    Scope = "member", Target = "~M:Palisade.Game.Tool.LayerTool.CloseLayerMask(Palisade.Game.Tool.Layer)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Information lines are not written.",
    Scope = "member", Target = "~M:Palisade.Game.Tool.Log.Info(System.String)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "It keeps integers only; its other members do nothing.",
    Scope = "type", Target = "~T:Palisade.Game.Tool.PreferenceTool")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "A failed load is tracked by its slot; the error text is not kept.",
    Scope = "member",
    Target = "~M:Palisade.Game.OribelAd.AdGroupController.OnPlacementLoadError(System.String,System.Boolean,System.String)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The shown advert is tracked by its kind only.",
    Scope = "member", Target = "~M:Palisade.Game.TrackEvent.AdShowTrack(Palisade.Game.OribelAd.AdType,System.String)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "A stage soldier's model does not depend on its level.",
    Scope = "member", Target = "~M:Palisade.Game.RankSoldierService.GetSoldierIdle(System.String,System.Int32)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The crowd player serves every animator kind alike.",
    Scope = "member",
    Target = "~M:Palisade.Game.AI.RankSoldierAniController.Init(System.String,Palisade.Game.Table.SoldierAnimatorType,System.String)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The current level's row is read; callers pass a level anyway.",
    Scope = "member", Target = "~M:Palisade.Game.ScienceDataService.GetAddition(System.String,System.Int32)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The current level's row is read; callers pass a level anyway.",
    Scope = "member", Target = "~M:Palisade.Game.ScienceDataService.GetAdditionExtra(System.String,System.Int32)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Each watched advert counts one, whatever the count passed.",
    Scope = "member", Target = "~M:Palisade.Game.AchievementDataService.AddWatchAd(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Kept for callers to come; it does nothing.",
    Scope = "member", Target = "~M:Palisade.Game.CurrencyDataService.AddPotion(System.Numerics.BigInteger)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Kept for an energy boost by a long press; it does nothing.",
    Scope = "member", Target = "~M:Palisade.Game.UI.UIMainPanelController.OnLongPress(Palisade.Engine.Ui.PointerEvent)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Kept for callers to come; the flag changes nothing.",
    Scope = "member", Target = "~M:Palisade.Game.UI.UIMainPanelController.PlaySpecialBgm(System.Boolean)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "Kept for callers to come; it does nothing.",
    Scope = "member", Target = "~M:Palisade.Game.UI.UIMainPanelController.ShowClickPro(System.Single)")]
[assembly: SuppressMessage("Style", "IDE0060", Justification = "The opener passes the next row and a kind; the pop-up shows neither.",
    Scope = "member",
    Target = "~M:Palisade.Game.UI.UISoldierFromAD.DataInit(Palisade.Game.Table.SoldierAttributeData,Palisade.Game.Table.SoldierAttributeData,Palisade.Game.Table.SoldierAttributeData,System.Int32,System.String)")]

// Fields written and never read: the design keeps them as a screen's record of what it built.
[assembly: SuppressMessage("Style", "IDE0052", Justification = "The gem-pack rows, built once, stay held by their shop.",
    Scope = "member", Target = "~F:Palisade.Game.UI.UIDiamondShopController.Gems")]
