namespace Porchlight.Board;

/// <summary>The board's tuning constants, and the events through which the rest of the game follows it.</summary>
public sealed partial class Project : SceneAssistant<Project>
{
    public float chip_acceleration = 20;
    public float chip_max_velocity = 17;
    public float chip_start_velosity = 4;
    public float explosion_multiplier = 1;

    /// <summary>The side of a cell, in world units.</summary>
    public float slot_offset = 0.3f;

    public float regularGravityMaxVelocity = 17;
    public float regularGravityStartVelocity = 10;
    public float noLagGravityMaxVelocity = 10;
    public float noLagGravityStartVelocity = 5;

    public void SetGravityParameters(ModelManager model) => (chip_max_velocity, chip_start_velosity) = model.misc.IsMinigameLagEnabled()
        ? (regularGravityMaxVelocity, regularGravityStartVelocity)
        : (noLagGravityMaxVelocity, noLagGravityStartVelocity);

    protected override void OnFirstFrame()
    {
        if (Manager.Find<ModelManager>() is not { } model)
            return;

        if (model.modelDownloaded)
            SetGravityParameters(model);
        else
            model.OnModelDownloadedAction += SetGravityParameters;
    }
}
