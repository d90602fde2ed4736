using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Hud.Offers;

/// <summary>
/// An offer's scene piece. The run goes on while the offer waits for an answer, so the piece travels
/// with the dog, a fixed way ahead in its lane (following a lane change softly), and never falls
/// behind the camera. It is only a show: it has no collider.
/// </summary>
public sealed class OfferPiece : Behaviour
{
    public float ahead = 14f;
    float x;

    protected override void OnEnable()
    {
        x = PlayerScript.instance?.transform.Position.X ?? 0f;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var dog = PlayerScript.instance;
        if (dog == null) return;
        var p = dog.transform.Position;
        x = MathUtil.Lerp(x, p.X, 4f * Time.deltaTime);
        transform.Position = new Vector3(x, 0f, p.Z + ahead);
    }
}

/// <summary>
/// An offer's camera: a second view of the dog and the offer's piece. The window draws the first
/// enabled main camera, so while this one is on it stands the run camera down and stands it up again
/// when it goes. It keeps behind the dog like the run camera, because the street's clean-up markers
/// measure "behind" from whichever camera is drawing.
/// </summary>
public sealed class OfferCamera : Behaviour
{
    /// <summary>Where the camera stands from the dog, and the point ahead of the dog it looks at.</summary>
    public Vector3 offset = new(3f, 9f, -16f), lookAt = new(0f, -7f, 10f);
    /// <summary>How much of a lane change the view follows.</summary>
    public float followX = 1f;

    Camera? runCamera;
    float x;

    protected override void OnEnable()
    {
        var own = GetComponent<Camera>();
        var run = GamePlayManager.Instance?.mainCamera?.GetComponent<Camera>();
        if (run != null && run != own && run.enabled)
        {
            runCamera = run;
            run.enabled = false;
            if (own != null)
            {
                own.farClipPlane = run.farClipPlane;
                own.backgroundColor = run.backgroundColor;
            }
        }
        var dog = PlayerScript.instance;
        x = dog != null ? dog.transform.Position.X * followX : 0f;
        Follow(snap: true);
    }

    protected override void OnDisable()
    {
        if (runCamera != null) runCamera.enabled = true;
        runCamera = null;
    }

    protected override void LateUpdate() => Follow(snap: false);

    void Follow(bool snap)
    {
        var dog = PlayerScript.instance;
        if (dog == null) return;
        var p = dog.transform.Position;
        float wanted = p.X * followX;
        x = snap ? wanted : MathUtil.Lerp(x, wanted, 3f * Time.deltaTime);
        var eye = new Vector3(x + offset.X, offset.Y, p.Z + offset.Z);
        var target = new Vector3(x + lookAt.X, lookAt.Y, p.Z + lookAt.Z);
        transform.Position = eye;
        transform.Rotation = LookRotation(target - eye);
    }

    /// <summary>Pitch down is positive, yaw turns right, as the run camera's angles read.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        float flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        float yaw = MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Atan2(direction.Y, flat) * MathUtil.Rad2Deg;
        return MathUtil.Euler(pitch, yaw, 0f);
    }
}

/// <summary>
/// Looks after the street while an offer waits. Once the run has ended it closes an unanswered offer,
/// as its cross would: left open, it would keep the street's pooled objects hidden into a saved run,
/// with its buttons gone with the run screen. And while an offer waits, the street goes on being laid
/// out of sight, where the pooled objects' own markers cannot see the camera pass them; this hands
/// back those the camera has passed, so an offer left unanswered for minutes does not grow the pools.
/// It sits on its own object because the run screen is hidden under the game-over panel.
/// </summary>
public sealed class OfferWatch : Behaviour
{
    public const float ReturnCheckSeconds = 1f;
    float sinceCheck;

    protected override void Update()
    {
        var hud = HudController.Instance;
        if (hud == null || !(hud.SkateOfferOpen || hud.HeadStartOfferOpen))
        {
            sinceCheck = 0f;
            return;
        }
        if (Game.gameState == Game.GameState.GameOver)
        {
            hud.DeclineOpenOffers();
            return;
        }
        sinceCheck += Time.deltaTime;
        if (sinceCheck < ReturnCheckSeconds) return;
        sinceCheck = 0f;
        ReturnPassedObjects();
    }

    static void ReturnPassedObjects()
    {
        var holders = Powerups.PlayerPowerManager.instance?.PoolingChilds;
        var camera = Camera.main;
        if (holders == null || camera == null) return;
        float cameraZ = camera.transform.Position.Z;
        var t = holders.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var pool = t.GetChild(i).gameObject.GetComponent<Track.ObjectPooling>();
            if (pool == null) continue;
            var list = pool.objectArrayList;
            for (int j = 0; j < list.Count; j++)
            {
                var go = list[j];
                if (go.IsAlive() && go.ActiveSelf && go.transform.Position.Z < cameraZ) go.SetActive(false);
            }
        }
    }
}
