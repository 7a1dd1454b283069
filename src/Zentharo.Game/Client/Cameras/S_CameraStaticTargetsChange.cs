namespace Zentharo.Game.Client.Cameras;

/// <summary>Rests the camera on a workbench or converter while the hero stands at it.</summary>
public sealed class S_CameraStaticTargetsChange : EntitySystem
{
    protected override void OnUpdate()
    {
        foreach (var machine in World.Query<C_Interaction>().WithAny<C_WorkbenchTag, C_ConverterTag>())
        {
            var state = machine.Get<C_Interaction>().State;
            if (state != ProcessState.InProcess)
                machine.SetEnabled<C_CameraStaticTarget>(state == ProcessState.JustStarted);
        }
    }
}
