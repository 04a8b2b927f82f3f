namespace ZUVoriv.Avatar;

/// <summary>Told when something hits the keeper; it may change the damage.</summary>
public delegate void OnTakeDamageDelegate(SceneObject? hitBy, ref float damage);

/// <summary>Told of each thing that the keeper's moves touch.</summary>
public delegate void OnAvatarCollisionDelegate(SceneObject avatar, SceneObject hit);

/// <summary>Told after each change of the keeper's state.</summary>
public delegate void OnAvatarStateChanged();

/// <summary>Told of the keeper's health after a hit.</summary>
public delegate void OnAvatarHealthDelegate(float health);

/// <summary>Told when the keeper's flight changes.</summary>
public delegate void PetFlyingStateChanged(FlyingState state);
