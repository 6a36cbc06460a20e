/*
 * Creates each screen by name and drives its views through their states, relying on exceptions to
 * reveal what is broken. Each screen has its own guard, so its first exception ends that screen
 * alone.
 */
namespace Palisade.Dev;

/// <summary>Every screen builds with its list items, and shows every page and the end of every transition.</summary>
public sealed class ScreenCheck : IContentCheck
{
    public void Run(Host host)
    {
        foreach (var name in host.Content.Names(ScreenFactory.Kind))
        {
            host.Guard(() => Exercise(UiRoot.Current.Screens.Create(name)));
        }
    }

    private static void Exercise(View screen)
    {
        // The list is fixed before AddItem can change the tree, so views inside an added item are
        // not exercised.
        foreach (var view in screen.Descendants.OfType<View>().Prepend(screen).ToList())
        {
            if (view is ListView { ItemSource: not "" } list) list.AddItem();
            foreach (var controller in view.Controllers)
            {
                for (var page = 0; page < controller.PageCount; page++) controller.Page = page;
            }

            foreach (var transition in view.Transitions)
            {
                // Finish jumps to the end state without waiting for frames to pass.
                transition.Play();
                transition.Finish();
            }
        }
    }
}
