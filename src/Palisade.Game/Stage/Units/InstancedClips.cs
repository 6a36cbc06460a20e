namespace Palisade.Game.AI;

/// <summary>The questions and orders that stage units have for the player of a crowd figure.</summary>
internal static class InstancedClips
{
    extension(InstancedAnimator player)
    {
        /// <summary>Whether the current clip, running or not, has a word in its name.</summary>
        public bool Shows(string word) => player.CurrentClip?.Name.Contains(word, StringComparison.Ordinal) == true;

        public bool Runs(string word) => player.Shows(word) && !player.IsPaused;

        /// <summary>Switches to a clip, dropping any that are queued.</summary>
        public void PlayAtOnce(string clip)
        {
            player.ClearMust();
            player.Play(clip);
        }
    }
}
