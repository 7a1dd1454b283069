namespace Zentharo.Game.Client.Cameras;

/// <summary>Rests the camera on a workbench or converter while the hero stands at it.</summary>
public sealed class S_CameraStaticTargetsChange : HeroSystem
{
    protected override void OnUpdate()
    {
        foreach (var machine in World.Query<C_Interaction>().WithAny<C_WorkbenchTag, C_ConverterTag>())
        {
            var state = machine.Get<C_Interaction>().State;
            if (state == ProcessState.InProcess)
                continue;
            var takesCamera = state == ProcessState.JustStarted;
            machine.SetEnabled<C_CameraStaticTarget>(takesCamera);

            // Ending the hold on the hero here mends a fault: a hero set down in a machine's ring before his first
            // steer, as at every arrival on a map, kept his own static target beside the machine's, and the camera
            // logged an error, reported as a crash, every frame that he stood there. The machine now takes the
            // camera as a first steer would have let it, and it follows the hero once he leaves.
            if (takesCamera && Hero.Has<C_CameraStaticTarget>())
                Hero.SetEnabled<C_CameraStaticTarget>(false);
        }
    }
}
