using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Runner;

/// <summary>
/// A decoration that swings to and fro along a line through where it was placed: <see cref="distance"/>
/// either way, at <see cref="angle"/> in its parent's X-Y plane, one step per physics step. With
/// <see cref="startFromBeginning"/> it blinks out at the ends of its swings and shows again every sixth end.
/// </summary>
public sealed class TranslationScript : Behaviour
{
    /// <summary>Physics steps per unit of <see cref="speed"/>: speed 3 moves 0.01 per step.</summary>
    public const float StepsPerUnitSpeed = 300f;
    public const float DegreesToRadiansReversed = -0.017453292f;

    public bool translate;
    public float speed = 3f;
    public float distance = 1f;
    public int direction = -1;
    public bool randomDirection = true;
    public bool startFromBeginning;
    /// <summary>Degrees as placed; radians, with the sign turned, once started.</summary>
    public float angle;
    public float radius;
    public int counter;
    public Vector2 initialPoint;
    public Transform myTransform = null!;

    ShapeRenderer? shape;

    protected override void Awake()
    {
        myTransform = transform;
        shape = gameObject.GetComponent<ShapeRenderer>();
    }

    // The swing as placed, taken at the first start: a copy the spawn pool hands out again starts from it,
    // not from where its last trip left the swing (and its angle is not turned into radians twice).
    bool placed;
    float placedAngle;
    int placedDirection;
    bool shapeShown;

    protected override void Start()
    {
        if (!placed)
        {
            placed = true;
            placedAngle = angle;
            placedDirection = direction;
            shapeShown = shape == null || shape.enabled;
        }
        direction = placedDirection;
        radius = 0f;
        counter = 0;
        if (shape != null) shape.enabled = shapeShown;
        if (randomDirection && Rand.value < 0.5f) direction = -direction;
        var p = myTransform.LocalPosition;
        initialPoint = new Vector2(p.X, p.Y);
        angle = placedAngle * DegreesToRadiansReversed;
    }

    protected override void FixedUpdate()
    {
        if (!translate) return;
        radius += speed * direction / StepsPerUnitSpeed;
        if (MathF.Abs(radius) >= distance)
        {
            counter++;
            if (startFromBeginning && shape != null)
            {
                if (shape.enabled) shape.enabled = false;
                else if (counter % 6 == 0) shape.enabled = true;
            }
            direction = -direction;
        }
        var z = myTransform.LocalPosition.Z;
        myTransform.LocalPosition = new Vector3(initialPoint.X + radius * MathF.Cos(angle), initialPoint.Y + radius * MathF.Sin(angle), z);
    }
}
