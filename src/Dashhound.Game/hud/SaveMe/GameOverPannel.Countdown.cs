using Dashhound.Engine.Routines;

namespace Dashhound.Game.Hud.SaveMe;

public sealed partial class GameOverPannel
{
    /// <summary>
    /// The save-me countdown as steps of a routine, written out by hand so one set of steps serves every
    /// crash: the clock is started, the rest of the game over is set up in the same frame, and from the next
    /// frame each of the five seconds shows its number and drains the ring; while the chest pop-up covers
    /// the offer, the clock waits for it to go.
    /// </summary>
    sealed class CountdownSteps : IEnumerator<Wait>
    {
        const int Start = 0, FirstSecond = 1, Second = 2, Tick = 3, Ticked = 4, Over = 5;

        readonly GameOverPannel panel;
        readonly Func<bool> chestsWaiting;
        int step = Over;
        int left;

        public CountdownSteps(GameOverPannel panel)
        {
            this.panel = panel;
            chestsWaiting = () => panel.ChestsWaiting;
        }

        public Wait Current { get; private set; }
        object System.Collections.IEnumerator.Current => Current;

        /// <summary>Between <see cref="MoveNext"/>'s entry and exit: a countdown started from inside takes new steps.</summary>
        public bool Running { get; private set; }

        public CountdownSteps Begin()
        {
            step = Start;
            Current = default;
            return this;
        }

        public bool MoveNext()
        {
            Running = true;
            try { return Next(); }
            finally { Running = false; }
        }

        bool Next()
        {
            var timer = panel.timerText;
            switch (step)
            {
                case Start:
                    if (timer != null) timer.gameObject.SetActive(true);
                    if (timer != null) timer.SetNumber(CountdownSeconds);
                    // The rest of the game over (the chest pop-up) is set up after the clock is started.
                    return Yield(FirstSecond, Wait.NextFrame);
                case FirstSecond:
                    left = CountdownSeconds;
                    goto case Second;
                case Second:
                    if (left < 1)
                    {
                        step = Over;
                        panel.CountdownOver();
                        return false;
                    }
                    if (timer != null) timer.SetNumber(left);
                    if (panel.timerRing != null) panel.timerRing.fillAmount = left / (float)CountdownSeconds;
                    // The chest pop-up covers the offer: the clock waits until it has gone.
                    if (panel.ChestsWaiting) return Yield(Tick, Wait.While(chestsWaiting));
                    goto case Tick;
                case Tick:
                    return Yield(Ticked, Wait.ForSeconds(1f));
                case Ticked:
                    left--;
                    goto case Second;
                default:
                    return false;
            }
        }

        bool Yield(int next, Wait wait)
        {
            step = next;
            Current = wait;
            return true;
        }

        public void Reset() => Begin();
        public void Dispose() { }
    }
}
