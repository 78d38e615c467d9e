namespace Porchlight.Lessons;

/// <summary>Someone who gives a lesson from a corner of the screen.</summary>
public sealed class Character : StagePiece
{
    List<CharacterPose> poses = [];

    public CharacterPose? currentPose { get; private set; }

    /// <summary>An unknown name leaves the character unseen.</summary>
    public void SetPose(string poseName)
    {
        currentPose = poses.Find(pose => pose.Owner.Name == poseName);
        poses.ForEach(pose => pose.Owner.Active = pose == currentPose);
    }

    protected override void OnCreated()
    {
        poses = Owner.FindAllInChildren<CharacterPose>(includeInactive: true);
        poses.ForEach(pose => pose.Owner.Active = false);
    }
}
