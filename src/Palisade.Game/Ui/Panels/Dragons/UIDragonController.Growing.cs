/*
 * Takes a dragon from feeding through evolution to being equipped. Feed pays for a mouthful,
 * stores it and lets FeedDataUpdata animate the bar; once the baby is full, delayed steps move its
 * page to Fed. EvolutionDragon and Select take the later steps, to Adult and Equipped. The delayed
 * steps work on an id taken at the start, because ShowId may have moved to another dragon by the
 * time they run.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

// From the baby to the equipped adult.
public sealed partial class UIDragonController
{
    private const long Mouthful = 100;
    private const float CountSeconds = 1;
    private const float FullSeconds = 3;
    private const float EvolutionSeconds = 3;

    private Button FeedBtn => mainView.Button("FeedBtn");
    private Button EvolutionBtn => mainView.Button("EvolutionBtn");
    private Button SelectBtn => mainView.Button("SelectBtn");
    private ProgressBar Feed_pb => mainView.Bar("Feed_pb");
    private Label CurText => Feed_pb.Label("CurText");
    private Label MaxText => Feed_pb.Label("MaxText");
    private Label ShowText => Feed_pb.Label("ShowText");
    private Transition ShowValue => Feed_pb.Transition("ShowValue");

    private long FoodNeeded => (long)Row.PropNum.ToBigInteger();
    private bool IsFull => Dragons.GetFeedValue(ShowId) >= FoodNeeded;

    private void Feed()
    {
        PlaySound(SoundName.Btn_generate);
        // A full baby takes no more food, so none is paid for.
        if (IsFull) return;

        ShowText.Text = "+{0}".Fmt(Mouthful);
        if (Wallet.UseCurr(PropEnum.DragonFood, Mouthful))
        {
            PlaySound(SoundName.drake);
            ShowValue.Play();
            // Stored before FeedDataUpdata runs, which reads the new total back.
            Dragons.FeedDragon(ShowId, Mouthful);
            FeedDataUpdata(Mouthful);
            Booth?.Feed();
            Booth?.RunEffect();
            // The food is already spent, so the old balance is rebuilt by adding the mouthful:
            // with 400 left the label counts from 500 down to 400.
            Global.UpDateValueForSetNum(DragonFood, CountSeconds, Wallet.DragonFood + Mouthful, Wallet.DragonFood);
        }
        else
        {
            SayNotEnough();
        }

        EndFeedLesson();
    }

    /// <summary>
    /// The amount just fed sets where the count starts: at a total of 300 after a mouthful of 100
    /// it runs from 200 to 300, and with 0 the number stands still.
    /// </summary>
    private void FeedDataUpdata(long justFed)
    {
        var (id, fed) = (ShowId, Dragons.GetFeedValue(ShowId));
        MaxText.Text = "/" + Row.PropNum;
        Global.UpDateValueForSetNum(CurText, CountSeconds, fed - justFed, fed);
        // The bar moves to a share of the need, so 300 of 1000 is 0.3.
        Feed_pb.TweenValue((float)fed / FoodNeeded, CountSeconds);
        if (!IsFull) return;

        Booth?.OpenEffect(true);
        // The bar and button stay for one second, until the count has ended, and come back at
        // three seconds, after the page change.
        CountDown(CountSeconds, () => Feed_pb.Visible = FeedBtn.Visible = false);
        CountDown(FullSeconds, () =>
        {
            // Every showing of a full baby comes here, and only the first may move it on.
            if (PageOf(id) == DragonPage.Feeding) UpdateStateDic(id, DragonPage.Fed);
            Feed_pb.Visible = FeedBtn.Visible = true;
        });
        CountDown(EvolutionHintDelay, HintEvolution);
    }

    private void EvolutionDragon()
    {
        // Kept for the countdown below, which must move on this dragon even if another is shown by
        // then.
        var id = ShowId;
        Booth?.OpenEffect(false);
        PlaySound(SoundName.evolute);
        Dragons.Evolution(id);
        Booth?.Evolution();
        // Hidden until the countdown ends, so that the evolution cannot be started twice in the
        // meantime.
        EvolutionBtn.Visible = false;
        EndPointer();
        TrackEvent.Event($"Dragon{id}_Evolution");
        // Dragons.Evolution has already run; the page turns to Adult only after three seconds,
        // which leaves the booth time to show the change.
        CountDown(EvolutionSeconds, () =>
        {
            UpdateStateDic(id, DragonPage.Adult);
            EvolutionBtn.Visible = true;
            EndFirstEvolution();
        });
        DragonNameUpdate();
    }

    /// <summary>
    /// The choice is recorded in EquipDragonId, in the page state and in Dragons, and these must
    /// agree. The station is saved only after that, if there is one, and the skill icon is changed
    /// last.
    /// </summary>
    private void Select()
    {
        EquipDragonId = ShowId;
        UpdateStateDic(ShowId, DragonPage.Equipped);
        Dragons.Equip(ShowId);
        Station?.Save();
        Hud.Present().ChangeDragonSkillIcon();
        EndEquipLesson();
    }
}
