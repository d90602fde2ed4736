using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Routines;

namespace Dashhound.Game.Track;

/// <summary>A spawned item that can switch its look and remove itself after a while; driven by scene events.</summary>
public sealed class ItemControl : Behaviour
{
    public ShapeRenderer? mat;
    public ProceduralTexture[] tex = Array.Empty<ProceduralTexture>();
    public Collider? coll;
    public float waitTime;
    bool ownMaterial;

    public void InitBullet()
    {
        if (coll != null) coll.enabled = true;
        StartCoroutine(SelfDestruct(waitTime));
    }

    public void DestroyItem(float wait) => StartCoroutine(SelfDestruct(wait));

    IEnumerator<Wait> SelfDestruct(float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        if (coll != null) coll.enabled = false;
        Destroy(gameObject);
    }

    public void ChangeTexture(int index)
    {
        if (mat == null || tex.Length == 0) return;
        if (index < 0 || index >= tex.Length) index = 0;
        if (!ownMaterial)
        {
            // Materials are shared between renderers; retexturing one item must not retexture its siblings.
            var shared = mat.material;
            mat.material = new Material(shared.name, shared.color, shared.mainTexture) { emission = shared.emission, unlit = shared.unlit };
            ownMaterial = true;
        }
        mat.material.mainTexture = tex[index];
    }

    public void ChangeTextureRandom() => ChangeTexture(Rand.Range(0, tex.Length));
}
