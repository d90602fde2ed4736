namespace Dashhound.Game.Autoplay;

/// <summary>Up to two moves, each at a step of the planning clock; the plan is redone every few frames and only its first move is ever made.</summary>
public readonly record struct MovePlan(BotMove first, int firstStep, BotMove second, int secondStep)
{
    public bool ActsNow => first != BotMove.None && firstStep == 0;
}

/// <summary>
/// Chooses the next move by trying short plans against what lies ahead: each plan is played forward in
/// the dog's own rules (forward speed, lane travel at the lateral speed, jump and gravity, rolls), and
/// scored by whether it crashes, how late, and what it collects. Forward motion does not depend on
/// the plan, so what each planning step can touch is sorted out once and shared by every plan.
/// </summary>
public sealed class MovePlanner
{
    /// <summary>About this long per planning step; the step is a whole number of game frames.</summary>
    public const float TargetStep = 1f / 30f;
    public const float Horizon = 1.8f;

    // Allowances for a key press landing a frame later than planned and for the dog's rounded path.
    const float HazardMarginX = 0.3f;
    const float HazardMarginZ = 0.8f;
    const float HazardMarginTop = 0.35f;
    const float CrashScore = -100000f;

    // When the first move may come, and how long after it the second, in seconds.
    static readonly float[] FirstTimes = { 0f, 0.13f, 0.27f, 0.43f, 0.67f };
    static readonly float[] Gaps = { 0.13f, 0.27f, 0.47f };
    static readonly BotMove[] Moves = { BotMove.Left, BotMove.Right, BotMove.Jump, BotMove.Roll };

    readonly DogRules rules;
    // Room for every plan there can be, so building them again never grows the list.
    readonly List<MovePlan> plans = new(1 + 5 * 4 * (1 + 3 * 4));
    // Sized for the shortest planning step any frame length gives (about two thirds of the target), so a
    // real clock's frame times, which change every frame, never make them grow.
    int[] stepStart = new int[MostSteps + 1], stepCount = new int[MostSteps + 1];
    int[] stepThings = new int[1024];
    int[] collectedBy = new int[512];
    // The plans' first-move steps and gaps in planning steps, ascending without repeats: the plans are built
    // again only when these or the number of steps change.
    readonly int[] firstSteps = new int[FirstTimes.Length], gapSteps = new int[Gaps.Length];
    int firstCount, gapCount, plannedSteps = -1;
    int planStamp;
    List<Thing> things = null!;
    float frameDt = -1f;
    int framesPerStep = 1;

    const int MostSteps = 96;

    public MovePlanner(DogRules rules, float frameStep = 1f / 60f)
    {
        this.rules = rules;
        FollowFrameStep(frameStep);
    }

    /// <summary>Seconds per planning step.</summary>
    public float Step { get; private set; }
    public int Steps { get; private set; }

    /// <summary>
    /// The game moves the dog once per frame, so it lands, rolls and meets things on frame boundaries:
    /// plans advance in whole frames of the game's own length and fall frame by frame the way the dog will.
    /// Under a real clock the frame length changes every frame, so this runs before nearly every plan and
    /// allocates nothing.
    /// </summary>
    public void FollowFrameStep(float dt)
    {
        if (dt <= 0f || MathF.Abs(dt - frameDt) < 1e-5f) return;
        frameDt = dt;
        framesPerStep = Math.Max(1, (int)MathF.Round(TargetStep / dt));
        Step = framesPerStep * dt;
        Steps = Math.Max(4, (int)MathF.Round(Horizon / Step));
        if (stepStart.Length < Steps + 1)
        {
            stepStart = new int[Steps + 1];
            stepCount = new int[Steps + 1];
        }
        Span<int> firsts = stackalloc int[FirstTimes.Length], gaps = stackalloc int[Gaps.Length];
        int nFirsts = 0, nGaps = 0;
        foreach (float t in FirstTimes) nFirsts = AddSorted(firsts, nFirsts, (int)MathF.Round(t / Step));
        foreach (float g in Gaps) nGaps = AddSorted(gaps, nGaps, Math.Max(1, (int)MathF.Round(g / Step)));
        bool changed = Steps != plannedSteps || !firsts[..nFirsts].SequenceEqual(firstSteps.AsSpan(0, firstCount))
            || !gaps[..nGaps].SequenceEqual(gapSteps.AsSpan(0, gapCount));
        if (!changed) return;
        plannedSteps = Steps;
        firsts[..nFirsts].CopyTo(firstSteps);
        firstCount = nFirsts;
        gaps[..nGaps].CopyTo(gapSteps);
        gapCount = nGaps;
        plans.Clear();
        plans.Add(new MovePlan(BotMove.None, Steps, BotMove.None, Steps));
        for (int f = 0; f < firstCount; f++)
        {
            int k1 = firstSteps[f];
            foreach (var a1 in Moves)
            {
                if (k1 >= Steps) continue;
                plans.Add(new MovePlan(a1, k1, BotMove.None, Steps));
                for (int g = 0; g < gapCount; g++)
                {
                    int gap = gapSteps[g];
                    foreach (var a2 in Moves)
                        if (k1 + gap < Steps) plans.Add(new MovePlan(a1, k1, a2, k1 + gap));
                }
            }
        }
    }

    /// <summary>Adds a value to the ascending, repeat-free first <paramref name="count"/> places of <paramref name="set"/>; the new count.</summary>
    static int AddSorted(Span<int> set, int count, int value)
    {
        int at = count;
        while (at > 0 && set[at - 1] > value) at--;
        if (at > 0 && set[at - 1] == value) return count;
        for (int i = count; i > at; i--) set[i] = set[i - 1];
        set[at] = value;
        return count + 1;
    }

    public int PlanCount => plans.Count;

    /// <summary>The plans tried, in the order ties are settled.</summary>
    public IReadOnlyList<MovePlan> Plans => plans;

    /// <summary>The best plan's score after the last <see cref="Choose"/>; far below zero when every plan crashes.</summary>
    public float BestScore { get; private set; }

    public bool EveryPlanCrashes => BestScore < CrashScore / 2f;

    float bodyLowX, bodyHighX, bodyLowY, bodyHighY, bodyLowZ, bodyHighZ;

    public MovePlan Choose(in DogState start, List<Thing> ahead)
    {
        things = ahead;
        var c = rules.triggerCenter;
        var h = rules.triggerHalf;
        bodyLowX = c.X - h.X; bodyHighX = c.X + h.X;
        bodyLowY = c.Y - h.Y; bodyHighY = c.Y + h.Y;
        bodyLowZ = c.Z - h.Z; bodyHighZ = c.Z + h.Z;
        if (collectedBy.Length < ahead.Count) collectedBy = new int[Math.Max(ahead.Count, collectedBy.Length * 2)];
        SortThingsBySteps(start);

        var best = plans[0];
        float bestScore = float.NegativeInfinity;
        for (int p = 0; p < plans.Count; p++)
        {
            float score = Score(plans[p], start);
            if (score > bestScore)
            {
                bestScore = score;
                best = plans[p];
            }
        }
        BestScore = bestScore;
        return best;
    }

    /// <summary>For each planning step, the things whose Z span meets what the dog sweeps in that step.</summary>
    void SortThingsBySteps(in DogState s)
    {
        int n = 0;
        float front = rules.triggerCenter.Z + rules.triggerHalf.Z + HazardMarginZ;
        float back = rules.triggerCenter.Z - rules.triggerHalf.Z - HazardMarginZ;
        float reach = MathF.Max(front, rules.capsuleRadius);
        float behind = MathF.Min(back, -rules.capsuleRadius);
        for (int i = 0; i <= Steps; i++)
        {
            float z0 = s.z + s.forward * Step * Math.Max(i - 1, 0);
            float z1 = s.z + s.forward * Step * i;
            float lo = z0 + behind, hi = z1 + reach;
            stepStart[i] = n;
            for (int t = 0; t < things.Count; t++)
            {
                var th = things[t];
                if (th.minZ > hi) break;
                if (th.maxZ < lo) continue;
                if (n == stepThings.Length) Array.Resize(ref stepThings, n * 2);
                stepThings[n++] = t;
            }
            stepCount[i] = n - stepStart[i];
        }
    }

    float Score(in MovePlan plan, in DogState start)
    {
        planStamp++;
        var s = start;
        int gained = 0, moves = 0;
        for (int i = 0; i <= Steps; i++)
        {
            var move = i == plan.firstStep ? plan.first : i == plan.secondStep ? plan.second : BotMove.None;
            if (move != BotMove.None)
            {
                // A move the game would refuse is never planned: the plan it belongs to is a different plan.
                if (!Apply(ref s, move)) return float.NegativeInfinity;
                moves++;
            }
            if (!Advance(ref s, i, ref gained)) return CrashScore + i * 100f;
        }

        float score = gained * 10f - moves * 1.5f;
        // Later first moves keep options open: the next plan knows more.
        score += 0.3f * Step * plan.firstStep;
        if (s.lane == 1) score += 1f;
        // Roofs are open road: nothing ahead up there but the next ramp or the drop.
        if (s.y > 1f) score += 2f;
        return score;
    }

    bool Apply(ref DogState s, BotMove move)
    {
        switch (move)
        {
            case BotMove.Left:
            case BotMove.Right:
                int target = s.lane + (move == BotMove.Left ? -1 : 1);
                if (target < 0 || target > 2) return false;
                s.lane = target;
                if (s.grounded && s.rollLeft > rules.laneChangeRunClip) s.rollLeft = rules.laneChangeRunClip;
                return true;
            case BotMove.Jump:
                if (s.flying || !s.grounded) return false;
                // The ground holds the dog at rest, so a jump starts from the jump's own speed.
                s.vy = rules.jumpVelocity;
                s.grounded = false;
                // The jump cancels the roll's timer; the landing brings the run clip back.
                s.rollLeft = 0f;
                return true;
            case BotMove.Roll:
                if (s.flying) return false;
                if (!s.grounded) s.gravity = rules.dropGravity;
                s.vy -= rules.jumpVelocity;
                s.rollLeft = rules.rollSeconds;
                s.lowLeft = rules.lowSeconds;
                return true;
            default:
                return true;
        }
    }

    /// <summary>One planning step of travel; false when the dog would crash in it.</summary>
    bool Advance(ref DogState s, int i, ref int gained)
    {
        float dt = i == 0 ? 0f : Step;
        float xPrev = s.x, yPrev = s.y, zPrev = s.z;
        float laneX = rules.lanes[s.lane];
        float dx = rules.lateralSpeed * dt;
        s.x = MathF.Abs(laneX - s.x) <= dx ? laneX : s.x + MathF.Sign(laneX - s.x) * dx;
        s.z += s.forward * dt;
        s.rollLeft = MathF.Max(0f, s.rollLeft - dt);
        s.lowLeft = MathF.Max(0f, s.lowLeft - dt);

        int from = stepStart[i], count = stepCount[i];
        float capsuleHeight = s.lowLeft > 0f ? rules.slidingHeight : rules.standingHeight;
        if (!s.flying)
        {
            float yNew = s.y;
            int frames = i == 0 ? 0 : framesPerStep;
            for (int f = 0; f < frames; f++)
            {
                // As the dog's frame step: the mean of the speeds before and after the frame's gravity.
                float before = MathF.Max(s.vy, rules.terminalFall);
                s.vy = MathF.Max(before - s.gravity * frameDt, rules.terminalFall);
                yNew += 0.5f * (before + s.vy) * frameDt;
            }
            if (!GroundUnder(s.x, s.z, yPrev, capsuleHeight, from, count, out float ground)) return false;
            if (yNew <= ground)
            {
                yNew = ground;
                s.vy = 0f;
                if (!s.grounded) s.gravity = rules.gravity;
                s.grounded = true;
            }
            else s.grounded = false;
            s.y = MathF.Min(yNew, rules.ceiling);
        }
        return Touches(ref s, xPrev, yPrev, zPrev, from, count, ref gained);
    }

    /// <summary>The height the dog stands on here, or false when a solid is in its way.</summary>
    bool GroundUnder(float x, float z, float y, float capsuleHeight, int from, int count, out float ground)
    {
        float r = rules.capsuleRadius;
        ground = 0f;
        for (int k = 0; k < count; k++)
        {
            ref readonly var t = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(things)[stepThings[from + k]];
            if (t.kind != ThingKind.Solid && t.kind != ThingKind.Ramp) continue;
            if (t.maxX <= x - r || t.minX >= x + r || t.maxZ <= z - r || t.minZ >= z + r) continue;
            float top = t.kind == ThingKind.Ramp ? t.RampHeightAt(t.rampRisesForward ? z + r : z - r) : t.maxY;
            // Slopes are climbed however steep a planning step makes them; boxes only up to the step height.
            float climbable = t.kind == ThingKind.Ramp ? 3f : rules.stepOffset + 0.05f;
            if (top <= y + climbable)
            {
                if (top > ground) ground = top;
            }
            else if (t.minY < y + capsuleHeight) return false;
        }
        return true;
    }

    bool Touches(ref DogState s, float xPrev, float yPrev, float zPrev, int from, int count, ref int gained)
    {
        float lowX = xPrev < s.x ? xPrev : s.x, highX = xPrev < s.x ? s.x : xPrev;
        float lowY = yPrev < s.y ? yPrev : s.y, highY = yPrev < s.y ? s.y : yPrev;
        float minX = lowX + bodyLowX, maxX = highX + bodyHighX;
        float minY = lowY + bodyLowY, maxY = highY + bodyHighY;
        float minZ = zPrev + bodyLowZ, maxZ = s.z + bodyHighZ;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(things);
        for (int k = 0; k < count; k++)
        {
            int index = stepThings[from + k];
            ref readonly var t = ref span[index];
            switch (t.kind)
            {
                case ThingKind.Hazard:
                case ThingKind.HazardUnlessRolling:
                case ThingKind.SideWall:
                    // A bounce off a flank is no crash, but it undoes the lane change the plan relies on.
                    if (s.flying) continue;
                    if (t.kind == ThingKind.HazardUnlessRolling && s.rollLeft > 0f) continue;
                    if (t.maxX + HazardMarginX <= minX || t.minX - HazardMarginX >= maxX) continue;
                    if (t.maxZ + HazardMarginZ <= minZ || t.minZ - HazardMarginZ >= maxZ) continue;
                    // Airborne over a barricade the dog keeps clear of its top; standing on a roof it rests on it.
                    float top = t.slopedTrigger ? t.RampHeightAt(s.z) : t.maxY;
                    float clearance = s.grounded ? -0.02f : HazardMarginTop;
                    if (top + clearance <= minY || t.minY >= maxY) continue;
                    return false;
                case ThingKind.Coin:
                case ThingKind.Pickup:
                    if (collectedBy[index] == planStamp) continue;
                    if (t.maxX <= minX || t.minX >= maxX || t.maxZ <= minZ || t.minZ >= maxZ) continue;
                    if (t.maxY <= minY || t.minY >= maxY) continue;
                    collectedBy[index] = planStamp;
                    gained += t.value;
                    continue;
            }
        }
        return true;
    }
}
