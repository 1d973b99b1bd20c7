// The game's two report functions: each checks its keys and stores the call as an object of its own class.
const zlib = require('zlib');

const base64 = /^(?:[A-Za-z0-9+/]{4})*(?:[A-Za-z0-9+/]{2}==|[A-Za-z0-9+/]{3}=)?$/;

function refuse(message) {
  throw new Parse.Error(Parse.Error.VALIDATION_ERROR, message);
}

function kind(value) {
  return value === null ? 'null' : Array.isArray(value) ? 'array' : typeof value;
}

/** The call's parameters when they are exactly these keys with values of these kinds. */
function checked(params, keys) {
  for (const [key, type] of Object.entries(keys))
    if (kind(params[key]) !== type)
      refuse(`"${key}" must be of type ${type}`);
  const unknown = Object.keys(params).filter(key => !(key in keys));
  if (unknown.length > 0)
    refuse(`unknown keys: ${unknown.join(', ')}`);
  return params;
}

/** The text that standard Base64 of gzip carries, or a refusal. */
function gunzipBase64(text) {
  if (text.length === 0 || !base64.test(text))
    refuse('"GameSeed" is not Base64');
  try {
    return zlib.gunzipSync(Buffer.from(text, 'base64')).toString('utf8');
  } catch {
    return refuse('"GameSeed" is not gzip');
  }
}

Parse.Cloud.define('ReportCrash', async request => {
  const params = checked(request.params, { AppVersion: 'string', Platform: 'string', LogString: 'string', StackTrace: 'string', GameSeed: 'object' });
  const report = await new Parse.Object('CrashReport').save(params, { useMasterKey: true });
  return report.id;
});

/** Keeps one object per run: a later report replaces the record and counts one more report. */
async function storeResult(UniqueKey, GameSeed) {
  const existing = await new Parse.Query('GameResult').equalTo('UniqueKey', UniqueKey).first({ useMasterKey: true });
  if (existing) {
    existing.set('GameSeed', GameSeed);
    existing.increment('Reports');
    return existing.save(null, { useMasterKey: true });
  }
  try {
    return await new Parse.Object('GameResult').save({ UniqueKey, GameSeed, Reports: 1 }, { useMasterKey: true });
  } catch (e) {
    // Another report of the run was stored meanwhile (the key is unique in the database).
    if (e.code !== Parse.Error.DUPLICATE_VALUE)
      throw e;
    return storeResult(UniqueKey, GameSeed);
  }
}

Parse.Cloud.define('ReportGameResult', async request => {
  const { UniqueKey, GameSeed } = checked(request.params, { UniqueKey: 'string', GameSeed: 'string' });
  if (UniqueKey.length === 0)
    refuse('"UniqueKey" is empty');
  const record = gunzipBase64(GameSeed);
  try {
    JSON.parse(record);
  } catch {
    refuse('"GameSeed" does not hold a JSON record');
  }
  return (await storeResult(UniqueKey, GameSeed)).id;
});
