namespace Dashhound.Engine.Core;

public sealed partial class World
{
    /// <summary>True while <see cref="Step"/> runs a phase; used by tests and tools.</summary>
    public string Phase { get; private set; } = "idle";

    /// <summary>
    /// One frame. Order: input, fixed steps, starts of newcomers, per-frame steps, routines, delayed calls,
    /// trigger contacts, late steps (the camera follows after all movement), destruction, scene load.
    /// Trigger contacts run once per frame rather than per fixed step because the runner moves in the
    /// per-frame step; sweeping from the last check keeps them independent of the frame rate.
    /// Within each step behaviours run by their update order (input, then the player, then the rest, the
    /// camera last), and by their start within one order.
    /// </summary>
    public void Step(float realDeltaSeconds)
    {
        Current = this;
        Clock.BeginFrame(realDeltaSeconds);
        Phase = "input";
        Input.BeginFrame();
        InputPhase?.Invoke();

        Phase = "fixed";
        Clock.inFixedStep = true;
        while (Clock.TakeFixedStep())
        {
            RunPendingStarts();
            fixedUpdaters.Run();
        }
        Clock.inFixedStep = false;

        Phase = "start";
        RunPendingStarts();
        Phase = "update";
        updaters.Run();
        Phase = "routines";
        Routines.Step();
        Phase = "invokes";
        Invokes.Step();
        Phase = "physics";
        Physics.Step();
        Phase = "late";
        lateUpdaters.Run();
        Phase = "destroy";
        RunDestruction();
        EndOfFramePhase?.Invoke();
        Phase = "scene";
        Scenes.ApplyPendingLoad();
        Phase = "idle";
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void StepFrames(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)Math.Ceiling(seconds / dt - 1e-6);
        StepFrames(frames, dt);
    }
}
