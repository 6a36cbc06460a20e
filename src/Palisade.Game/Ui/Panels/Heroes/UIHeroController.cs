/*
 * Shows a posed hero model beside a list of four skill rows. OnCreated does the set-up, and its
 * order matters: the row class is registered before the list makes rows, the rows are gathered as
 * they are rendered, and the hero's skills are loaded before the rows are matched with them. The
 * model sits in a holder that ChangeHero refills, so the view itself need not be touched to change
 * heroes.
 */
namespace Palisade.Game.UI;

/// <summary>Shows a hero's model beside the rows of his skills.</summary>
public sealed class UIHeroController : PanelBehavior
{
    private const int SkillCount = 4;

    private readonly List<UIHeroSkillCom> _heroSkillComs = [];
    private SceneObjectHolder? _wrapper;

    public static UIHeroController? Instance => Host.Current.Find<UIHeroController>();

    private Button _close_btn => field ??= mainView.Button("CloseBtn");
    private Shape _holder => field ??= mainView.Shape("ShowWindow.Holder");
    private ListView _skillList => field ??= mainView.List("SkillList");

    public void GetHeroData(string id)
    {
        // An id without hero data leaves the skills in SkillController as they were.
        if (new HeroAi(id).HeroData is { } hero) SkillController.sharedInstance.ChangeHeroSkill(hero);
    }

    public void ShowForHero(string id) => _holder.Holder = _wrapper = new SceneObjectHolder(Pose("Hero_" + id));

    public void ChangeHero(string id)
    {
        // The old model is destroyed first, as replacing the target would lose the reference to
        // it. Before ShowForHero there is no wrapper; the assignment then skips Pose too, so no
        // stray model is made.
        _wrapper?.Target?.Destroy();
        _wrapper?.Target = Pose(id);
    }

    public void ClosePanel()
    {
        isShow = false;
        (mainView.Parent as Window)?.Hide();
    }

    protected override void AddEvent() => _close_btn.OnTap(ClosePanel);

    protected override void OnCreated()
    {
        UiRoot.Current.Screens.Register<UIHeroSkillCom>("ui://Zombie/SkillCom");
        Host.Current.Set(this);
        _skillList.RenderWith<UIHeroSkillCom>(OnRenderItem);
        _skillList.ItemCount = SkillCount;
        GetHeroData("10001");
        ShowForHero("1001");
        // Pairs rows and skills by position, so the skill list needs at least as many entries as
        // there are gathered rows.
        foreach (var (index, row) in _heroSkillComs.Index()) row.Test(SkillController.sharedInstance.HeroSkillsList[index]);
    }

    private static SceneObject Pose(string name)
    {
        var hero = Assets.Current.Get<Template>("Prefabs/Hero/" + name).Instantiate();
        hero.LocalPosition = new Vector3(46, -236, -5.87f);
        hero.LocalScale = new Vector3(90);
        hero.LocalAngles = new Vector3(0, 180, 0);
        return hero;
    }

    private void OnRenderItem(int index, UIHeroSkillCom row) => _heroSkillComs.Add(row);
}
