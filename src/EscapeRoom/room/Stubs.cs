/*
 * Declares parameterless operations of the room controller whose bodies are empty, so running one
 * returns at once: it writes no field, schedules no step, plays no sound and does not call
 * Display. Whatever Update shows and Saved stores is therefore the same after such a call as
 * before it. A body written here can use the class's private helpers, such as Play. If it changes
 * wallNo it must also call or schedule Display, as FadeStep and Open do, or the new view is not
 * drawn.
 */
namespace EscapeRoom.Room;

// Not yet built: each stub goes once its operation is written in its own file.
public sealed partial class MoveManager
{
    public void AHanapassup()
    {
    }

    public void AHondana()
    {
    }

    public void ASuketi()
    {
    }

    public void AKureyon()
    {
    }

    public void AKureyonopen()
    {
    }

    public void ABookpassup()
    {
    }

    public void AHanastand()
    {
    }

    public void AWinepassup()
    {
    }

    public void AWine1()
    {
    }

    public void AWine2()
    {
    }

    public void AWine3()
    {
    }

    public void ATouori()
    {
    }

    public void ATou1()
    {
    }

    public void ATou2()
    {
    }

    public void AAOrbaoup()
    {
    }

    public void AASakupassup()
    {
    }

    public void AAHikaru()
    {
    }

    public void AAIsipassup()
    {
    }

    public void AAPlant()
    {
    }

    public void AAPlantpassup()
    {
    }

    /// <summary>
    /// The light sequence starts in AALight_0, not here, so Light_Go keeps its picture and
    /// NoBack_In its value.
    /// </summary>
    public void AALight()
    {
    }

    public void AADenkipassup()
    {
    }

    public void AAOrbaokubomi()
    {
    }

    public void AAAHekomi2()
    {
    }

    public void AAAHsoi()
    {
    }

    public void AAATreepassup()
    {
    }

    public void AAAMado1()
    {
    }

    public void AAAMado1up()
    {
    }

    public void AAAMado2()
    {
    }

    public void AAAMado2up()
    {
    }

    public void AAAHibihiki()
    {
    }

    public void AAAHibi()
    {
    }

    public void AAAMizuori()
    {
    }

    public void AAAHasigo()
    {
    }

    public void AAAUe()
    {
    }

    public void AAAUe2()
    {
    }

    public void AAATou1()
    {
    }

    public void AAAWall_back()
    {
    }

    public void AAAMadonaka()
    {
    }

    /// <summary>
    /// Update places PMadosita_Go at x = 0 only while wallNo is MADONAKASITA; this call leaves
    /// wallNo as it is.
    /// </summary>
    public void AAAMadonakasita()
    {
    }

    public void AAAOrbki()
    {
    }

    public void AHana1()
    {
    }

    public void AHana2()
    {
    }

    public void ADesk()
    {
    }

    public void AOrbaka()
    {
    }

    public void AHanastandup1()
    {
    }

    public void AHanastandup2()
    {
    }

    public void AWine()
    {
    }

    public void AHana()
    {
    }

    public void ABook()
    {
    }

    public void AAOrbao()
    {
    }

    public void AAHekomi()
    {
    }

    public void AANidan()
    {
    }

    public void AAYokonaga()
    {
    }

    public void AHanapass()
    {
    }

    public void AEpass()
    {
    }

    public void ABookpass()
    {
    }

    public void ATaimatupass()
    {
    }

    public void AWinepass()
    {
    }

    public void ATouoriup()
    {
    }

    public void AASakupass()
    {
    }

    public void AAIsipass()
    {
    }

    public void AACappass()
    {
    }

    public void AAPlantpass()
    {
    }

    public void AADenkipass()
    {
    }

    public void AAATreepass()
    {
    }

    /// <summary>
    /// The SEKIBAN view is also the one that the thirteenth row of Openings sets, once its three
    /// orb conditions hold.
    /// </summary>
    public void AAASekiban()
    {
    }

    public void AAAKagihako()
    {
    }

    public void AAAMagiabook()
    {
    }

    public void AAAMagiabookopen()
    {
    }

    public void AAABookopen1()
    {
    }

    public void AAABookopen2()
    {
    }

    public void AAAHibikuguru()
    {
    }

    public void AAATou2()
    {
    }

    public void AAATouue2()
    {
    }

    public void AAAHimonobori()
    {
    }

    public void AAAHimoori()
    {
    }

    /// <summary>
    /// Leaves mizu_In alone; the swap happens in Fade2Step, halfway through the second fade.
    /// </summary>
    public void AAAMizu()
    {
    }

    /// <summary>
    /// Leaves tree_In alone, so Tree_Go stays shown or hidden as it was.
    /// </summary>
    public void AAATree()
    {
    }

    /// <summary>
    /// Leaves orbaokubomi_In alone; at 0, Update goes on placing POrbAo_Go in its view.
    /// </summary>
    public void AAORBAOKESI()
    {
    }

    /// <summary>
    /// Leaves madosita_In alone, and with it both pictures that depend on that flag.
    /// </summary>
    public void AAAMadosita()
    {
    }

    public void AButton_Pass_Open1()
    {
    }

    public void AButton_Pass_Open2()
    {
    }

    public void AButton_Pass_Open3()
    {
    }

    public void AButton_Pass_Open4()
    {
    }

    public void AButton_Pass_Open5()
    {
    }

    public void AButton_Pass_Open6()
    {
    }

    public void AButton_Pass_Open7()
    {
    }

    public void AButton_Pass_Open8()
    {
    }

    public void AButton_Pass_Open9()
    {
    }

    public void AButton_Pass_Open10()
    {
    }

    public void AButton_Pass_Open11()
    {
    }

    public void AButton_Pass_Open12()
    {
    }

    public void AButton_Pass_Open13()
    {
    }

    public void AAAFADE_0()
    {
    }

    public void AAAFADE2_0()
    {
    }

    public void AALight_0()
    {
    }

    public void AButton_Move()
    {
    }

    public void AAPush_Book1_1()
    {
    }

    public void AAPush_Book1_2()
    {
    }

    /// <summary>
    /// Neither the door field nor DoorMove_Go changes here; the opening frames are started by
    /// AButton_Move.
    /// </summary>
    public void AApushButton_Door()
    {
    }

    public void AAPush_Another()
    {
    }

    public void AAPush_Review()
    {
    }

    /// <summary>
    /// BGM_In keeps its value, so Update goes on showing the same one of BGM and BGM2.
    /// </summary>
    public void AABgmOnOff()
    {
    }
}
