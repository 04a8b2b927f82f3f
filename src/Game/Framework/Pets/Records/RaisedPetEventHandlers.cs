namespace ZUVoriv.Pet;

/// <summary>Records arrived: the type asked for, the records (none when there were none), and the caller's data.</summary>
public delegate void RaisedPetGetEventHandler(int ptype, List<RaisedPetData>? pdata, object? inUserData);

/// <summary>A creation ended, with the new record or none.</summary>
public delegate void RaisedPetCreateEventHandler(int ptype, RaisedPetData? pdata, object? inUserData);

public delegate void RaisedPetSelectEventHandler(bool success);

public delegate void RaisedPetReleaseEventHandler(bool success);

/// <summary>A save ended, with the server's answer; none when the answer could not be read.</summary>
public delegate void RaisedPetSaveEventHandler(SetRaisedPetResponse? response);
