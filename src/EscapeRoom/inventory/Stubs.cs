/*
 * Gives the item controller a set of public operations with empty bodies, all without parameters
 * or a result. A call returns at once: it changes no state, plays no sound and calls no other
 * method. As nothing is returned, a caller can't tell such a call from one refused by a condition.
 */
namespace EscapeRoom.Inventory;

// Not yet built: each stub goes once its operation is written in its own file.
public sealed partial class ItemManager
{
    public void PushItem1sentaku()
    {
    }

    public void PushItem2sentaku()
    {
    }

    public void PushItem3sentaku()
    {
    }

    public void PushItem4sentaku()
    {
    }

    public void PushItem5sentaku()
    {
    }

    public void PushItem6sentaku()
    {
    }

    public void PushItem7sentaku()
    {
    }

    public void PushItem8sentaku()
    {
    }

    public void PushItem9sentaku()
    {
    }

    public void PushItem10sentaku()
    {
    }

    /// <summary>
    /// An empty pickup leaves the item's state untouched, so a condition that reads that state,
    /// such as a haveItem test, gives the same answer before and after the call.
    /// </summary>
    public void Push_Item1Get()
    {
    }

    public void Push_Item2Get()
    {
    }

    public void Push_Item3Get()
    {
    }

    public void Push_Item4Get()
    {
    }

    public void Push_Item5Get()
    {
    }

    public void Push_Item6Get()
    {
    }

    public void Push_Item7Get()
    {
    }

    public void Push_Item8Get()
    {
    }

    public void Push_Item9Get()
    {
    }

    public void Push_Item10Get()
    {
    }

    public void Push_Item11Get()
    {
    }

    public void Push_Item12Get()
    {
    }

    public void Push_Item13Get()
    {
    }

    public void Push_Item14Get()
    {
    }

    public void Push_Item15Get()
    {
    }

    public void Push_Item16Get()
    {
    }

    public void Push_Item17Get()
    {
    }

    public void Push_Item18Get()
    {
    }

    public void Push_Item19Get()
    {
    }

    public void Push_Item20Get()
    {
    }

    public void Push_Item21Get()
    {
    }

    public void Push_Item22Get()
    {
    }

    public void Push_Item23Get()
    {
    }

    public void Push_Item24Get()
    {
    }

    public void Push_Item25Get()
    {
    }

    public void Push_Item26Get()
    {
    }

    public void Push_Item27Get()
    {
    }

    public void Push_Item28Get()
    {
    }

    public void Push_Item29Get()
    {
    }

    public void Push_Item30Get()
    {
    }

    public void All()
    {
    }

    /// <summary>
    /// Callers set their flags first and call this afterwards, so a body that stores the state
    /// finds the new values. With the empty body the flags live in memory alone.
    /// </summary>
    public void Save()
    {
    }

    public void AAna_ari()
    {
    }

    public void AHasigo_ari()
    {
    }

    public void ATama3_ari()
    {
    }

    public void AKey_ari()
    {
    }

    public void APlant_ari()
    {
    }

    public void AFire_ari()
    {
    }

    public void AHandle_ari()
    {
    }

    public void ATama_ari()
    {
    }

    public void ACap_ari()
    {
    }

    public void AHako_ari()
    {
    }

    public void AEmeraru_ari()
    {
    }

    public void AMadoka()
    {
    }

    public void Push_About_Item()
    {
    }

    public void Push_About_Item_End()
    {
    }

    public void Push_About_Item_Change()
    {
    }

    /// <summary>
    /// The hole number is part of the method name and not an argument, so each hole needs its own
    /// method. An empty body changes neither the hole nor the selection.
    /// </summary>
    public void Orbset1()
    {
    }

    public void Orbset2()
    {
    }

    public void Orbset3()
    {
    }

    public void Orbset4()
    {
    }

    public void Orbset5()
    {
    }

    public void Orbset6()
    {
    }

    public void Orb_Miss()
    {
    }

    public void AOrbaka()
    {
    }

    public void AOrbao()
    {
    }
}
