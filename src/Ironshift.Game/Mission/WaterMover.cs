/*
 * Advances the texture's horizontal offset every frame, and sends damage only when a contact
 * begins, so staying in contact adds no more.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Mission;

/// <summary>A moving water surface: its texture scrolls, and touching it stings.</summary>
public sealed class WaterMover : Behaviour
{
    public const float Damage = 500f;

    public Material? Mat;
    public float x;
    public float y;
    public float speed = 0.05f;

    protected override void OnCreate() => Mat = GetComponent<MeshRenderer>()?.Material;

    protected override void OnUpdate()
    {
        // Scaled by frame time: at speed 0.05 the offset grows by 1 in 20 seconds at any frame
        // rate.
        x += Time.DeltaTime * speed;
        if (Mat is not null)
            Mat.TextureOffset = new Vector2(x, y);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.CompareTag("Player") && GameManager.instance.Exists())
            GameManager.instance.ReducePlayerHealth(Damage);
    }
}
