namespace Sprout.Game.hobbies;

/// <summary>The hobby request dialog, as a video watched for a request pays into it when its chance comes up.</summary>
public interface IJoyRequest
{
    /// <summary>The child gets the hobby it asked for.</summary>
    void getJoy();
}
