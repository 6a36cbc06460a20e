// Pending: only what the recruiting and science panels need.
namespace Palisade.Game.UI;

public sealed class UISettingController : PanelBehavior;
